#!/usr/bin/env bash
# Plays a fixed set of fights in the real window and keeps a screenshot and the saved
# preferences of each, so a change to the fight's inside can be compared pixel by pixel
# (tools/png_diff.py) and key by key with an earlier run of the same set.
# Usage: tools/fight_baseline.sh OUT_DIR [BEFORE_DIR]
set -uo pipefail
cd "$(dirname "$0")/.."
out=${1:?OUT_DIR}; before=${2:-}
mkdir -p "$out"
dll=src/Desktop/bin/Debug/net10.0/cardrealm.dll
fights=(
  "a 0:3,1,2:0:dressed 1"
  "b 1:4:1:dressed 1"
  "c 2:5,6:2:dressed 1"
  "d 0:7:0:play:1,9 1"
  "e 0:8:0:play:2,5,7 1"
  "f 1:9,10:0:play:0,3,4 1"
  "g 2:11:1:play:10,11,12 1"
  "h 0:12:0:play:13,14,15 1"
  "i 1:13:1:play:16,17,18 1"
  "j 2:14:2:play:19,20,21 1"
  "k 0:15:2:play:22,23,24 1"
  "l 1:16:1:play:25,26,27 1"
  "m 2:17:2:play:28,29,30,31 1"
  "n 0:18,19:0:lost 1"
  "o 1:20:0:revive 1"
  "p 0:21:0:won 1"
  "q 2:5:1:taken 1"
  "r 0:3:0:discard 1"
  "s 1:6:0:play:1006,1008 1"
  "t 0:2:0:play:1009 1"
  "u 0:3,1,2:0:over 1"
  "v 1:4,7:1:over 1"
  "w 2:10,13,16:2:over 1"
  "x 0:17,20:1:over 1"
  "y 1:19,21:2:over 1"
  "z 2:8,9:0:over 1"
)
for f in "${fights[@]}"; do
  read -r name fight frames <<<"$f"
  rm -f "$out/$name.db"*
  timeout 60 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --profile "$out/$name.db" --seed 7 \
    --fight "$fight" --frames "$frames" --screenshot "$out/$name.png" >"$out/$name.log" 2>&1 || echo "$name: exit $?"
  # A resumed fight: the same profile opened again from the title.
  python3 - "$out/$name.db" >"$out/$name.prefs" <<'PY'
import sqlite3, sys
for k, v in sqlite3.connect(sys.argv[1]).execute("select key, value from prefs order by key"):
    print(k, v)
PY
done
timeout 60 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --profile "$out/a.db" --seed 7 \
  --frames 240 --screenshot "$out/resume.png" >"$out/resume.log" 2>&1 || echo "resume: exit $?"
if [ -n "$before" ]; then
  for p in "$out"/*.png; do
    n=$(basename "$p")
    printf '%s: ' "$n"; python3 tools/png_diff.py "$before/$n" "$p"
  done
  for p in "$out"/*.prefs; do
    cmp -s "$before/$(basename "$p")" "$p" && echo "$(basename "$p"): same" || echo "$(basename "$p"): DIFFERS"
  done
fi
