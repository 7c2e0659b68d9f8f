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
