#!/usr/bin/env python3
"""Builds generation-unseen.json: shapes the generator was not tuned on, drawn by the rules of the shared configs.

usage: python3 make-unseen.py WORDS_FILE > generation-unseen.json
"""
import json
import random
import sys

SEED = 515151
SHAPES = [  # name, rows, columns, words, longest word
    ("tiny-4x4", 4, 4, 3, 4),
    ("tiny-5x5", 5, 5, 4, 5),
    ("wide-9x16", 9, 16, 12, 12),
    ("tall-16x9", 16, 9, 12, 12),
    ("large-20x20", 20, 20, 32, 14),
    ("large-18x24", 18, 24, 36, 16),
]


def contains(a, b):
    return b in a or b[::-1] in a or a in b or a[::-1] in b


def main():
    pool = [w.strip() for w in open(sys.argv[1], encoding="utf-8") if w.strip().isalpha() and w.strip().isascii()]
    rng = random.Random(SEED)
    configs = []
    for name, rows, cols, count, longest in SHAPES:
        fitting = [w.upper() for w in pool if 3 <= len(w) <= longest]
        trials, seen = [], set()
        while len(trials) < 20:
            words = []
            while len(words) < count:
                w = rng.choice(fitting)
                if all(not contains(w, o) for o in words):
                    words.append(w)
            key = tuple(sorted(words))
            if key not in seen:
                seen.add(key)
                trials.append(words)
        configs.append({"name": name, "rows": rows, "columns": cols, "maxWords": count, "maxWordLength": longest, "trials": trials})
    print(json.dumps({"seed": SEED, "builtBy": "bench/configs/make-unseen.py", "wordPool": "words-en.txt",
                      "rules": "words A-Z, length 3..maxWordLength, drawn uniformly from the pool; no word of a set contains another of the set forwards or backwards; the 20 sets of a config differ",
                      "configs": configs}, indent=None, separators=(",", ":")))


main()
