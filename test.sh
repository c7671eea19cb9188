#!/usr/bin/env bash
# The test command: installs the virtual X display, Mesa's OpenGL drivers and the X libraries the window
# needs, and ALSA for the sound device tests, when missing (Debian, as root), then runs every test of the solution,
# under xvfb-run when no display is set.
set -euo pipefail
cd "$(dirname "$0")"
packages=(xvfb xauth libgl1-mesa-dri libgl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2)
if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  missing=()
  for package in "${packages[@]}"; do
    dpkg -s "$package" >/dev/null 2>&1 || missing+=("$package")
  done
  if [ ${#missing[@]} -gt 0 ]; then
    apt-get update -q
    DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${missing[@]}"
  fi
fi
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Game.slnx "$@"
fi
exec dotnet test Game.slnx "$@"
