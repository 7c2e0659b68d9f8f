#!/usr/bin/env bash
# Runs inside a virtual display: starts the game, clicks the title's start button with
# `xdotool click` (press and release between two frames, as a touchpad tap), then the hero panel's
# and the chapter panel's, until the map opens.
# Usage: tools/smoke_click.sh DLL PROFILE SCREENSHOT LOG
set -uo pipefail
dll=$1; profile=$2; shot=$3; log=$4

dotnet "$dll" --frames 900 --profile "$profile" --screenshot "$shot" --log >"$log" 2>&1 &
pid=$!
seen=0
for _ in $(seq 1 300); do
  grep -q "scene = MainMenu" "$log" 2>/dev/null && { seen=1; break; }
  kill -0 "$pid" 2>/dev/null || break
  sleep 0.1
done
if [ "$seen" = 1 ]; then
  # A new run is three presses: the title's start button (120 canvas units below the centre of
  # the 1280 x 720 window), the hero panel's start button, then the first chapter.
  for _ in $(seq 1 15); do
    for at in "640 480" "1020 622" "280 416"; do
      grep -q "scene = Map" "$log" && break 2
      kill -0 "$pid" 2>/dev/null || break 2
      xdotool mousemove $at click 1
      sleep 0.5
    done
  done
fi
wait "$pid"
rc=$?
if [ "$rc" -ne 0 ]; then echo "the game exited with $rc"; exit 1; fi
grep -q "scene = Map" "$log" || { echo "clicking the start button did not open the map"; exit 1; }
