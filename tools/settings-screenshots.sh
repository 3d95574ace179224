#!/usr/bin/env bash
# Plays the story's opening on a virtual X screen and takes pictures of the settings screen and the language screen:
# the settings in English with the font list open, then the language screen and the settings in Arabic (right to
# left), German and Spanish.
# Usage: bash tools/settings-screenshots.sh [output folder]   (default: screenshots/)
# Needs what tools/story-screenshots.sh needs. The menu bar's language icon and the language buttons are clicked
# where the 1280 x 720 window shows them.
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
    key() { xdotool keydown "$1"; sleep 0.06; xdotool keyup "$1"; sleep 0.6; }
    # The bar slides in when the pointer enters its zone; its language icon is the fifth.
    openlanguage() { xdotool mousemove 1100 30; sleep 0.6; click 1213 27; sleep 0.5; }
    language() { openlanguage; click "$1" "$2"; sleep 1.5; shot "language-$3"; key Escape; key Escape; sleep 2.5; shot "settings-$3"; key Escape; }
    DUSTMERE_WINDOW_SIZE=1280x720 "$PROGRAM" 2>/dev/null &
    game=$!
    sleep 6
    key Escape; sleep 2.5; shot settings-english
    click 547 349; shot settings-font-list
    key Escape; key Escape
    language 333 341 arabic
    language 946 214 german
    language 640 214 spanish
    kill $game
'
