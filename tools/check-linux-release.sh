#!/usr/bin/env bash
# Checks the Linux release archive as a player gets it: unpacked into an empty folder, started on a virtual X screen
# with nothing of the .NET SDK in reach (env -i: only DISPLAY, HOME and PATH=/usr/bin:/bin, and the program's own
# DUSTMERE_REPORT_STORY=1, which logs the lines, buttons and screens it shows), it reaches the story's first line,
# advances on Space, quits through the menu bar and leaves its automatic save and its log in the per-user folder
# ($HOME/.local/share/Dustmere) and nothing in its own folder; started again, it loads that save from the load screen
# and shows the line it was saved on. The script clicks where the program reports its buttons and waits for what it
# reports, so a slow machine only makes it slower. A last run measures the time from unpacking to the first frame and
# to the first line.
# Usage: bash tools/check-linux-release.sh [archive] [screenshot folder]
#   (default: release/Dustmere-VERSION-linux-x64.tar.gz, made by tools/release.sh when missing; screenshots/)
# Needs xvfb-run (Debian: xvfb xauth), xdotool, ImageMagick's import and Mesa's OpenGL (libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/.."
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)"
archive="$(realpath -m "${1:-release/Dustmere-$version-linux-x64.tar.gz}")"
shots="$(realpath -m "${2:-screenshots}")"
[ -f "$archive" ] || bash tools/release.sh linux-x64
mkdir -p "$shots"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Runs one player's session on a fresh virtual screen: unpacks the archive into an empty folder and starts the
# program from there with the home folder given (kept between sessions) and the program's reports on, then runs the
# steps with the helpers below.
session() {
    local name="$1" home="$2" steps="$3"
    rm -rf "$work/$name"
    mkdir -p "$work/$name/unpacked" "$home"
    # The screen takes clients without an authority file (-ac), since the program gets no XAUTHORITY.
    ARCHIVE="$archive" HERE="$work/$name" HOME_FOLDER="$home" SHOTS="$shots" STEPS="$steps" \
        xvfb-run -a -s "-ac -screen 0 1280x720x24" bash -c '
        set -euo pipefail
        export DISPLAY
        log="$HOME_FOLDER/.local/share/Dustmere/log.txt"
        shot() { import -window root "$SHOTS/$1.png"; echo "  screenshot $SHOTS/$1.png"; }
        # The number of lines logged so far, to wait for what comes after them.
        mark() { [ -f "$log" ] && wc -l < "$log" || echo 0; }
        # Waits (two minutes at most) for a logged line matching the pattern after line $2, and prints it.
        await() {
            local line
            for _ in $(seq 1 1200); do
                line="$(tail -n "+$((${2:-0} + 1))" "$log" 2>/dev/null | grep -E -m1 "$1" || true)"
                [ -n "$line" ] && { echo "$line"; return; }
                kill -0 $game 2>/dev/null || break
                sleep 0.1
            done
            echo "FAILED: the program did not log a line like \"$1\"; its log ends:" >&2
            tail -n 12 "$log" | cut -c1-200 | sed "s/^/    /" >&2
            return 1
        }
        # Clicks the button whose name starts with $1 where the program last reported it, once its last report says
        # it can be used: the program logs when a button comes to rest and when it can no longer be used.
        click() {
            local line
            for _ in $(seq 1 1200); do
                line="$(grep -E "^Button: $1.* (at -?[0-9]+,-?[0-9]+|gone)\$" "$log" 2>/dev/null | tail -1 || true)"
                [[ "$line" =~ \ at\ ([0-9]+),([0-9]+)$ ]] && break
                line=""
                kill -0 $game 2>/dev/null || break
                sleep 0.1
            done
            [ -n "$line" ] || { echo "FAILED: the program reported no button $1 to click" >&2; tail -n 12 "$log" | sed "s/^/    /" >&2; return 1; }
            xdotool mousemove "${BASH_REMATCH[1]}" "${BASH_REMATCH[2]}" mousedown 1; sleep 0.06; xdotool mouseup 1
        }
        press() { xdotool mousemove 150 400 keydown "$1"; sleep 0.06; xdotool keyup "$1"; }
        # Waits for the story to rest on a line, after line $1, and prints the node it shows.
        settled() { await "^Story: .* waiting\$" "${1:-0}" | sed "s/^Story: \(.*\) waiting\$/\1/"; }
        # The menu bar slides in when the pointer comes near the top right; its last icon quits, after a question.
        quit() {
            xdotool mousemove 1100 30
            click Quit
            click Yes
            for _ in $(seq 1 100); do kill -0 $game 2>/dev/null || break; sleep 0.1; done
            if kill -0 $game 2>/dev/null; then echo "The program did not end when asked to quit." >&2; kill $game; exit 1; fi
            wait $game
        }
        unpacked="$(date +%s%N)"
        tar -C "$HERE/unpacked" -xzf "$ARCHIVE"
        started="$(date +%s%N)"
        folder="$(echo "$HERE"/unpacked/*)"
        find "$folder" | sort > "$HERE/files-before"
        (cd "$folder" && exec env -i DISPLAY="$DISPLAY" HOME="$HOME_FOLDER" PATH=/usr/bin:/bin DUSTMERE_REPORT_STORY=1 \
            ./Dustmere > "$HERE/stdout" 2> "$HERE/stderr") &
        game=$!
        eval "$STEPS"
        find "$folder" | sort | diff "$HERE/files-before" - > "$HERE/files-changed" || true
        '
}

home="$work/home"
data="$home/.local/share/Dustmere"
failed=0
# What a session leaves: its log without errors, the files named, and its own folder as it was unpacked.
check_session() {
    local name="$1"
    shift
    echo "  its standard error (lines cut at 150 characters):"
    cut -c1-150 "$work/$name/stderr" | sed 's/^/    /'
    for file in "$@"; do
        [ -s "$data/$file" ] || { echo "FAILED: no $file in $data" >&2; failed=1; }
    done
    if [ -s "$work/$name/files-changed" ]; then
        echo "FAILED: the program changed its own folder:" >&2
        cat "$work/$name/files-changed" >&2
        failed=1
    fi
    if grep -q '^Error' "$data/log.txt"; then
        echo "FAILED: the log has errors:" >&2
        grep '^Error' "$data/log.txt" | cut -c1-300 >&2
        failed=1
    fi
}

echo "Session 1: the archive as a player starts it, three lines read, then quit"
session player "$home" '
    # The game opens on its title screen, when it has one, and its menu bar otherwise.
    case "$(await "^Button: (New game|History) at ")" in
        "Button: New game"*) at="$(mark)"; click "New game"; first="$(settled "$at")" ;;
        *) first="$(settled)" ;;
    esac
    echo "  the first line: $first"
    shot release-linux-1-first-line
    for _ in 1 2 3; do
        at="$(mark)"
        press space
        line="$(settled "$at")"
    done
    echo "  after three presses of Space: $line"
    echo "$line" > "$HERE/last-line"
    shot release-linux-2-after-space
    quit
'
echo "  files it left in the home folder:"
(cd "$home" && find . -type f | sort | sed 's/^/    /')
check_session player log.txt save_auto.sav
saved="$(cat "$work/player/last-line" 2>/dev/null || true)"

echo "Session 2: started again, the automatic save loaded from the load screen"
session again "$home" '
    # A title screen continues from the newest save; without one, the load screen of the menu bar offers it.
    case "$(await "^Button: (Continue|History) at ")" in
        "Button: Continue"*)
            shot release-linux-3-title-screen
            at="$(mark)"
            click Continue ;;
        *)
            settled > /dev/null
            at="$(mark)"
            xdotool mousemove 1100 30
            click Load
            await "^Screen: Load\$" "$at" > /dev/null
            await "^Button: Automatic save.* at " "$at" > /dev/null
            shot release-linux-3-load-screen
            at="$(mark)"
            click "Automatic save" ;;
    esac
    # A restored line is shown complete at once.
    line="$(await "^Story: " "$at" | sed "s/^Story: //; s/ waiting\$//")"
    echo "  loaded: $line"
    echo "$line" > "$HERE/loaded-line"
    shot release-linux-4-loaded
    quit
'
check_session again log.txt save_auto.sav
loaded="$(cat "$work/again/loaded-line" 2>/dev/null || true)"
if [ -z "$saved" ] || [ "$loaded" != "$saved" ]; then
    echo "FAILED: the save of \"$saved\" loaded as \"$loaded\"" >&2
    failed=1
fi

echo "Session 3: unpacking to the first frame and the first line, in a new home folder"
session timed "$work/timed-home" '
    await "^First frame drawn" > /dev/null
    case "$(await "^Button: (New game|History) at ")" in
        "Button: New game"*) click "New game" ;;
    esac
    settled > /dev/null
    line="$(date +%s%N)"
    kill $game; wait $game || true
    first_frame="$(sed -n "s/^First frame drawn \([0-9]*\) ms.*/\1/p" "$log")"
    echo "  unpacking: $(( (started - unpacked) / 1000000 )) ms; the first frame $first_frame ms after the program started;"
    echo "  from unpacking to the first line complete (after the opening fade): $(( (line - unpacked) / 1000000 )) ms"
'
echo "  archive: $(du -k "$archive" | cut -f1) KiB packed, $(du -sk "$work/timed/unpacked" | cut -f1) KiB unpacked"

[ "$failed" = 0 ] && echo "The Linux release runs without the SDK, keeps its files in the per-user folder and loads its save."
exit "$failed"
