#!/usr/bin/env bash
# Takes screenshots of the desktop program's sampler on a virtual X screen, at 1280 x 720 and at 1920 x 1080.
# Usage: bash tools/screenshot.sh [output folder] [frames]   (default: screenshots/, 90 frames = 1.5 s)
# Needs xvfb-run (Debian: xvfb xauth) and Mesa's OpenGL (libgl1-mesa-dri). The DUSTMERE_* variables used here are a
# hook for this script and the smoke test only; players never set them.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-screenshots}"
frames="${2:-90}"
mkdir -p "$out"
dotnet build src/Dustmere.Desktop -c Release -v quiet -nologo >/dev/null
program="$PWD/src/Dustmere.Desktop/bin/Release/net10.0/Dustmere"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
for size in 1280x720 1920x1080; do
    DUSTMERE_SAMPLER=1 DUSTMERE_SCREENSHOT="$out/sampler-$size.png" DUSTMERE_SCREENSHOT_FRAMES="$frames" DUSTMERE_WINDOW_SIZE="$size" \
        XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1920x1080x24" "$program"
done
ls -l "$out"/sampler-*.png
