#!/usr/bin/env bash
# Plays the story's opening on a virtual X screen and takes pictures of the save and load screen: slots saved on
# two pages, the question before overwriting, the load screen, and the story after a load.
# Usage: bash tools/save-screenshots.sh [output folder]   (default: screenshots/)
# Needs what tools/story-screenshots.sh needs. The menu bar's icons are clicked where the 1280 x 720 window shows
# them, and the slots where the screen lays them out.
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-screenshots}")"
mkdir -p "$out"
dotnet build src/Dustmere.Desktop -c Release -v quiet -nologo >/dev/null
export PROGRAM="$PWD/src/Dustmere.Desktop/bin/Release/net10.0/Dustmere" OUT="$out"
export XDG_DATA_HOME="$(mktemp -d)"
trap 'rm -rf "$XDG_DATA_HOME"' EXIT
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    set -euo pipefail
    shot() { import -window root "$OUT/$1.png"; echo "$OUT/$1.png"; }
    click() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.06; xdotool mouseup 1; sleep 0.5; }
    space() { xdotool mousemove 150 400 keydown space; sleep 0.06; xdotool keyup space; sleep 0.4; }
    key() { xdotool keydown "$1"; sleep 0.06; xdotool keyup "$1"; sleep 0.5; }
    # The bar slides in when the pointer enters its zone; its save and load icons are the third and fourth.
    opensave() { xdotool mousemove 1100 30; sleep 0.6; click 1133 27; sleep 0.5; }
    openload() { xdotool mousemove 1100 30; sleep 0.6; click 1173 27; sleep 0.5; }
    DUSTMERE_WINDOW_SIZE=1280x720 "$PROGRAM" 2>/dev/null &
    game=$!
    sleep 6
    space; space
    opensave; shot save-0-open
    # Slot 1, then slot 2 a few lines on, slot 7 on the second page, and slot 1 again, which asks first.
    click 316 220
    key Escape
    space; space; space; space
    opensave
    click 640 220
    click 733 637
    click 316 220
    shot save-1-page-2
    click 547 637
    shot save-2-page-1
    click 316 220
    shot save-3-overwrite-prompt
    key Escape
    key Escape
    space; space; space
    openload; shot save-4-load
    click 316 220
    sleep 0.5; shot save-5-after-load
    # Quit through the bar (its last icon) and the question: the program keeps the automatic save as it ends,
    # and the next run offers it on the load screen.
    xdotool mousemove 1100 30; sleep 0.6; click 1253 27; click 506 428
    wait $game || true
    DUSTMERE_WINDOW_SIZE=1280x720 "$PROGRAM" 2>/dev/null &
    game=$!
    sleep 6
    openload; shot save-6-automatic-save
    kill $game
'
