#!/usr/bin/env bash
# Plays the story's opening on a virtual X screen and takes pictures of the save and load screen: slots saved on
# two pages, the question before overwriting, the load screen, and the story after a load.
# Usage: bash tools/save-screenshots.sh [output folder]   (default: screenshots/)
# Needs what tools/story-screenshots.sh needs. The menu bar's icons are clicked where the 1280 x 720 window shows
# them, and the slots where the screen lays them out.
source "$(dirname "$0")/virtual-screen.sh" "$@"
PAUSE=0.5 KEY_PAUSE=0.5 play '
    # The bar slides in when the pointer enters its zone; its save and load icons are the third and fourth.
    opensave() { xdotool mousemove 1100 30; sleep 0.6; click 1133 27; sleep 0.5; }
    openload() { xdotool mousemove 1100 30; sleep 0.6; click 1173 27; sleep 0.5; }
    DUSTMERE_WINDOW_SIZE=1280x720 "$PROGRAM" 2>/dev/null &
    game=$!
    # New game from the title screen, then the first line of the story.
    sleep 6; key Return; sleep 5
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
    # The title offers Continue first; two steps down is its Load.
    sleep 6; shot save-6-title-continue
    key Down; key Down; key Return; sleep 0.5; shot save-7-automatic-save
    kill $game
'
