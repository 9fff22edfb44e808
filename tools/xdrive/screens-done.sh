#!/usr/bin/env bash
# The word-search screens through the real window: from a fresh data directory the scripted player plays the first four
# campaign levels, then xdrive clicks through the map (passed levels, the active one played), a letter hint bought on the
# campaign's game page, the hub's categories, a category, its levels and a level, and the settings switch, which is
# still off after a restart. Screenshots land in OUT (default /tmp/screens-done-out).
set -euo pipefail
cd "$(dirname "$0")/../.."
OUT=${1:-/tmp/screens-done-out}
DATA=$(mktemp -d)
XDRIVE=${XDRIVE:-$( [ -x ../shared/tools/xdrive.sh ] && echo ../shared/tools/xdrive.sh || echo /work/shared/tools/xdrive.sh)}
dotnet build -v q -nologo src/Gridfinder.Desktop >/dev/null
APP=src/Gridfinder.Desktop/bin/Debug/net10.0/Gridfinder.Desktop.dll
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$APP" --data-dir "$DATA" --autoplay --autoplay-levels 4 >"$DATA/autoplay.log" 2>&1
"$XDRIVE" --size 1280x1024 --out "$OUT/run1" --script tools/xdrive/screens-1.xd -- dotnet "$APP" --data-dir "$DATA" --size 540x960
"$XDRIVE" --size 1280x1024 --out "$OUT/run2" --script tools/xdrive/screens-2.xd -- dotnet "$APP" --data-dir "$DATA" --size 540x960
echo "data: $DATA  screenshots: $OUT/run1 $OUT/run2"
