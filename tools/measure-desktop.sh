#!/usr/bin/env bash
# Measures the desktop program on a virtual X screen at 1280 x 720: the time from process start to the first frame
# drawn (as the program logs it), the resident memory after 10 s, and the CPU it uses while idle on a still picture
# (seconds 10 to 20: the sampler's animation has stopped by then, and the story rests on its first line), as a share
# of one core.
# Usage: bash tools/measure-desktop.sh [story|sampler]   (default: story; needs xvfb-run; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Dustmere.Desktop -c Release -v quiet -nologo >/dev/null
program="$PWD/src/Dustmere.Desktop/bin/Release/net10.0/Dustmere"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
sampler=0
[ "${1:-story}" = sampler ] && sampler=1
# The test-only screenshot hook ends the run after 25 s of frames.
DUSTMERE_SAMPLER="$sampler" DUSTMERE_SCREENSHOT="$work/last.png" DUSTMERE_SCREENSHOT_FRAMES=1500 XDG_DATA_HOME="$work" \
    xvfb-run -a -s "-screen 0 1920x1080x24" "$program" 2>"$work/log" &
sleep 1
pid="$(pgrep -n -f "^$program$" || true)"
[ -n "$pid" ] || { echo "The program did not start."; cat "$work/log"; exit 1; }
ticks="$(getconf CLK_TCK)"
cpu() { awk '{ print $14 + $15 }' "/proc/$pid/stat"; }
sleep 9
rss_kb="$(awk '/^VmRSS/ { print $2 }' "/proc/$pid/status")"
before="$(cpu)"
sleep 10
after="$(cpu)"
wait || true
grep 'First frame drawn' "$work/log" || echo "No first frame was logged."
echo "Resident memory after 10 s: $((rss_kb / 1024)) MB"
awk -v used="$((after - before))" -v ticks="$ticks" 'BEGIN { printf "CPU while idle (10 s to 20 s): %.1f %% of one core\n", 100 * used / ticks / 10 }'
