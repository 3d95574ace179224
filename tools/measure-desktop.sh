#!/usr/bin/env bash
# Measures the desktop program from outside, on a virtual X screen, at 1280 x 720 and at 1920 x 1080: for the opening
# fade, a still line and a line with a pulsing overlay, the CPU used (all threads, and the main thread alone) as a
# share of one core and the frames reaching the screen per second; the CPU a line costs from the click that brings it
# until it comes to rest; the time from process start to the first frame on the screen and to the first picture that
# is not black (a tenth of the screen or more); the time from a click to the first change on the screen; the resident and proportional memory after 10 s. Frames are counted from the X server's
# damage reports, CPU and memory read from /proc. Each size is measured over several runs and the medians printed,
# with the load average of the machine beside every run: figures taken while other programs build are worth less.
# The program plays the measuring story under tools/measure-story (the shipped story changes; this one stays).
# Usage: bash tools/measure-desktop.sh [runs] [program folder]   (default: 5 runs of a Release build of this tree)
# Needs xvfb-run (Debian: xvfb xauth) and Mesa's OpenGL (libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
dotnet build tools/Dustmere.Measure -c Release -v quiet -nologo >/dev/null
if [ -n "${2:-}" ]; then
    program_dir="$(realpath "$2")"
else
    dotnet build src/Dustmere.Desktop -c Release -v quiet -nologo >/dev/null
    program_dir="$PWD/src/Dustmere.Desktop/bin/Release/net10.0"
fi
# A copy of the program folder made of links, with the measuring story in place of the shipped one. The program's
# own files are copied: .NET finds the game data folder beside their resolved paths.
play="$(mktemp -d)"
trap 'rm -rf "$play"' EXIT
cp -rs "$program_dir/." "$play/"
for own in Dustmere Dustmere.dll Dustmere.deps.json Dustmere.runtimeconfig.json; do
    rm "$play/$own" && cp "$program_dir/$own" "$play/$own"
done
rm -rf "$play/game/story" && cp -r tools/measure-story "$play/game/story"
echo "Load before measuring: $(cut -d' ' -f1-3 /proc/loadavg)"
for size in 1280x720 1920x1080; do
    xvfb-run -a -s "-screen 0 ${size}x24" \
        dotnet tools/Dustmere.Measure/bin/Release/net10.0/Dustmere.Measure.dll "$play/Dustmere" "$runs"
done
