#!/usr/bin/env bash
# Installs what the game needs at run time on a Debian machine: a Chinese font, and for
# headless runs a virtual display. Sourced by ./play and ./test.
# Usage: need_packages [--headless]

need_packages() {
  local want=(fonts-lxgw-wenkai libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2 fontconfig)
  if [ "${1:-}" = "--headless" ]; then want+=(xvfb xauth xdotool); fi
  local missing=()
  for p in "${want[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if ! command -v dpkg-query >/dev/null 2>&1; then
    echo "Not a Debian system: make sure a Chinese font (LXGW WenKai) and, for headless runs, Xvfb are installed." >&2
    return 0
  fi
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing: ${missing[*]}" >&2
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq >/dev/null && apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null || {
      echo "apt-get could not install: ${missing[*]}" >&2; return 1; }
  else
    echo "Missing packages: ${missing[*]}" >&2
    echo "Install them with: sudo apt-get install ${missing[*]}" >&2
    return 1
  fi
}

# Builds the game for playing into .artifacts/release and prints the path of its program file.
# The game's own assemblies are compiled ahead of time (ReadyToRun), so a start, the first hero
# panel and the first fight do not wait for the just-in-time compiler; where that cannot be built
# (no runtime pack to be had), the plain Release build is used instead.
build_release() {
  local dir=.artifacts/release
  if dotnet publish src/Desktop/Desktop.csproj -c Release --use-current-runtime --self-contained false \
       -p:PublishReadyToRun=true -o "$dir" -nologo -v q >"${TMPDIR:-/tmp}/cardrealm-publish.log" 2>&1; then
    echo "$dir/cardrealm.dll"
    return 0
  fi
  echo "ahead-of-time build failed, using the plain Release build (see ${TMPDIR:-/tmp}/cardrealm-publish.log)" >&2
  dotnet build src/Desktop/Desktop.csproj -c Release -nologo -v q | grep -E "error|warn" >&2 || true
  echo src/Desktop/bin/Release/net10.0/cardrealm.dll
}
