#!/usr/bin/env bash
# Plays the opening of the story on a virtual X screen the way a player would, with Space, typing and mouse clicks
# sent through xdotool, and takes screenshots of the whole screen along the way: the first transition half way, a
# line revealing, the name entry, the player's name in a line, a choice, the click pause, the custom transition
# into town half way, its dust overlay, the default transition half way and the saloon's pulsing lamplight.
# Usage: bash tools/story-screenshots.sh [output folder]   (default: screenshots/)
# Needs xvfb-run (Debian: xvfb xauth), xdotool, ImageMagick's import and Mesa's OpenGL (libgl1-mesa-dri).
# Timings are in real seconds, so the pictures can differ by a frame or two from run to run.
source "$(dirname "$0")/virtual-screen.sh" "$@"
PAUSE=0.35 KEY_PAUSE=0.35 play '
    # The stage, well clear of the choice buttons and of the menu-bar zone in the top right.
    stage() { click 150 400; }
    # A line: the first press shows it whole, the second moves on.
    line() { space; space; }
    DUSTMERE_WINDOW_SIZE=1280x720 "$PROGRAM" 2>/dev/null &
    game=$!
    # The title screen opens with New game under the keyboard when there is no save.
    sleep 6; shot story-0-title; key Return
    sleep 1.4;  shot story-1-opening-transition
    sleep 2.6;  shot story-2-revealing-line
    # Intro 1 to 6; Intro 7 asks the name.
    for _ in 1 2 3 4 5 6; do line; done
    sleep 1.5;  shot story-3-name-entry
    xdotool type --delay 60 "Ann"; xdotool key Return; sleep 1.2
    space;      shot story-4-name-in-a-line
    # Intro 8 to 12, with 14 and 15 between; Intro 13 offers the ways into town.
    space; for _ in 1 2 3 4 5 6 7; do line; done
    sleep 1.5;  shot story-5-choice
    # The first button: "Ride straight for the smoke."
    click 640 203
    # Road 1 and 2 and the ride to Riding 8, whose second button says nothing.
    for _ in 1 2 3 4 5 6 7 8 9 10; do line; done
    sleep 1.5;  click 640 322
    # Riding 9 ends in a click pause.
    line; sleep 1.5
    shot story-6-click-pause
    stage; space
    # Jacob at the fence (Meeting 1 to 11), then the town under its dust.
    for _ in $(seq 1 12); do line; done
    sleep 1.0;  shot story-7-custom-transition
    sleep 2.4;  shot story-8-dust-overlay
    # Bartholomew (Town 2 to 12), then the saloon through the default fades.
    for _ in $(seq 1 12); do line; done
    sleep 1.6;  shot story-9-default-transition
    sleep 3.4;  shot story-10-lamplight-overlay
    kill $game
'
