#!/usr/bin/env bash
# Where GL is drawn in software (llvmpipe), the game starts the driver with a few drawing threads
# instead of one per core, and keeps a thread count the player set himself.
# Usage (under a display): tools/driver_threads.sh DLL PROFILE_DIR; prints what it saw, exits 1 on a fault.
set -uo pipefail
dll=$1; dir=$2
count() { # LP_NUM_THREADS value or "" -> llvmpipe threads of a running game
  local pid n
  if [ -n "$1" ]; then LP_NUM_THREADS=$1 dotnet "$dll" --profile "$dir/threads-$1.db" --frames 240 >/dev/null 2>&1 & pid=$!
  else env -u LP_NUM_THREADS dotnet "$dll" --profile "$dir/threads.db" --frames 240 >/dev/null 2>&1 & pid=$!; fi
  sleep 3
  n=$(cat /proc/$pid/task/*/comm 2>/dev/null | grep -c '^llvmpipe-')
  wait $pid
  echo "$n"
}
own=$(count "")
if [ "$own" -eq 0 ]; then echo "driver threads: the GL driver is not llvmpipe, nothing to check"; exit 0; fi
set2=$(count 2)
cores=$(nproc); want=$(( cores < 6 ? cores : 6 ))
echo "driver threads: $own by the game's own choice (want $want), $set2 with LP_NUM_THREADS=2"
[ "$own" -eq "$want" ] && [ "$set2" -eq 2 ]
