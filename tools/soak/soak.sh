#!/usr/bin/env bash
# A long scripted run, apart from the test suite: plays LEVELS campaign levels with the autoplay player under a virtual
# display, then prints the resident and managed memory logged after each level and the run's exit code.
# Usage: tools/soak/soak.sh [LEVELS=1000] [OUT=/tmp/gridfinder-soak]
set -uo pipefail
levels=${1:-1000}
out=${2:-/tmp/gridfinder-soak}
root=$(cd "$(dirname "$0")/../.." && pwd)
rm -rf "$out" && mkdir -p "$out"
dotnet build -c Release -nologo -v q "$root/src/Gridfinder.Desktop" -o "$out/bin" >/dev/null || exit 1
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$out/bin/Gridfinder.Desktop.dll" --data-dir "$out/data" --mute \
    --autoplay --autoplay-levels "$levels" > "$out/run.log" 2>&1
code=$?
grep -o 'Level [0-9]* done.*' "$out/run.log" | sed -E 's/Level ([0-9]+) done.*resident ([0-9]+) MB, managed heap ([0-9]+) MB.*/\1 \2 \3/' \
    > "$out/memory.txt"
echo "levels played: $(wc -l < "$out/memory.txt"), exit code $code, errors logged: $(grep -c '^ERROR' "$out/run.log")"
echo "level, resident MB, managed MB (every 10th):"
awk 'NR % 10 == 1' "$out/memory.txt"
exit $code
