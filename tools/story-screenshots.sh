#!/usr/bin/env bash
# Plays the opening of the story on a virtual X screen the way a player would, with Space and mouse clicks sent
# through xdotool, and takes screenshots of the whole screen along the way: the first transition half way, a line
# revealing, a choice, the custom transition half way, the dust overlay, the click pause, the default transition
# half way and the pulsing lamplight.
# Usage: bash tools/story-screenshots.sh [output folder]   (default: screenshots/)
# Needs xvfb-run (Debian: xvfb xauth), xdotool, ImageMagick's import and Mesa's OpenGL (libgl1-mesa-dri).
# Timings are in real seconds, so the pictures can differ by a frame or two from run to run.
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
    # Buttons and keys are held for a few frames, as a hand would: the program reads their state once a frame.
    click() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.06; xdotool mouseup 1; sleep 0.35; }
    # The stage, well clear of the choice buttons and of the menu-bar zone in the top right.
    stage() { click 150 400; }
    space() { xdotool mousemove 150 400 keydown space; sleep 0.06; xdotool keyup space; sleep 0.35; }
    DUSTMERE_WINDOW_SIZE=1280x720 "$PROGRAM" 2>/dev/null &
    game=$!
    sleep 2.6;  shot story-1-opening-transition
    sleep 2.4;  shot story-2-revealing-line
    for _ in 1 2 3 4 5 6 7 8; do space; done
    stage;      shot story-3-choice
    # The first button: "Ride straight for the smoke."
    click 640 252
    stage; stage; stage; stage
    sleep 1.0;  shot story-4-custom-transition
    sleep 2.6;  shot story-5-dust-overlay
    # On through the town to the shot, whose line ends in a click pause.
    for _ in 1 2 3 4 5 6; do space; done
    sleep 1.3;  shot story-6-click-pause
    stage; space; sleep 1; space
    sleep 1.6;  shot story-7-default-transition
    sleep 3.4;  shot story-8-lamplight-overlay
    kill $game
'
