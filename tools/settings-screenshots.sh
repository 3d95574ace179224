#!/usr/bin/env bash
# Plays the story's opening on a virtual X screen and takes pictures of the settings screen and the language screen:
# the settings in English with the font list open, then the language screen and the settings in Arabic (right to
# left), German and Spanish.
# Usage: bash tools/settings-screenshots.sh [output folder]   (default: screenshots/)
# Needs what tools/story-screenshots.sh needs. The menu bar's language icon and the language buttons are clicked
# where the 1280 x 720 window shows them.
source "$(dirname "$0")/virtual-screen.sh" "$@"
PAUSE=0.5 KEY_PAUSE=0.6 play '
    # The bar slides in when the pointer enters its zone; its language icon is the fifth.
    openlanguage() { xdotool mousemove 1100 30; sleep 0.6; click 1213 27; sleep 0.5; }
    language() { openlanguage; click "$1" "$2"; sleep 1.5; shot "language-$3"; key Escape; key Escape; sleep 2.5; shot "settings-$3"; key Escape; }
    DUSTMERE_WINDOW_SIZE=1280x720 "$PROGRAM" 2>/dev/null &
    game=$!
    # New game from the title screen, then the first line of the story.
    sleep 6; key Return; sleep 5
    key Escape; sleep 2.5; shot settings-english
    click 547 349; shot settings-font-list
    key Escape; key Escape
    language 333 341 arabic
    language 946 214 german
    language 640 214 spanish
    kill $game
'
