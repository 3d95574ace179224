#!/usr/bin/env bash
# Checks the Linux release archive as a player gets it: unpacked into an empty folder, started on a virtual X screen
# with nothing of the .NET SDK in reach (env -i: only DISPLAY, HOME and PATH=/usr/bin:/bin), it reaches the story's
# first line, advances on Space, quits through the menu bar and leaves its automatic save and its log in the per-user
# folder ($HOME/.local/share/Dustmere) and nothing in its own folder. A second run, with the
# program's story report switched on, measures the time from unpacking to the first frame and to the first line.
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
# program from there with the environment given, then runs the steps.
session() {
    local name="$1" steps="$2"
    shift 2
    rm -rf "$work/$name"
    mkdir -p "$work/$name/home" "$work/$name/unpacked"
    # The screen takes clients without an authority file (-ac), since the program gets no XAUTHORITY.
    ARCHIVE="$archive" HERE="$work/$name" SHOTS="$shots" STEPS="$steps" xvfb-run -a -s "-ac -screen 0 1280x720x24" \
        bash -c '
        set -euo pipefail
        export DISPLAY
        shot() { import -window root "$SHOTS/$1.png"; echo "  screenshot $SHOTS/$1.png"; }
        press() { xdotool mousemove 150 400 keydown "$1"; sleep 0.06; xdotool keyup "$1"; sleep 0.5; }
        click() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.06; xdotool mouseup 1; sleep 0.5; }
        log="$HERE/home/.local/share/Dustmere/log.txt"
        unpacked="$(date +%s%N)"
        tar -C "$HERE/unpacked" -xzf "$ARCHIVE"
        started="$(date +%s%N)"
        folder="$(echo "$HERE"/unpacked/*)"
        find "$folder" | sort > "$HERE/files-before"
        (cd "$folder" && exec env -i DISPLAY="$DISPLAY" HOME="$HERE/home" PATH=/usr/bin:/bin "$@" ./Dustmere \
            > "$HERE/stdout" 2> "$HERE/stderr") &
        game=$!
        eval "$STEPS"
        ' _ "$@"
}

echo "Session 1: the archive as a player starts it"
session player '
    # The game has drawn and read its translations once its log says so.
    for _ in $(seq 1 150); do grep -q "translation" "$log" 2>/dev/null && break; sleep 0.1; done
    sleep 3
    shot release-linux-1-first-line
    press space; press space; press space
    shot release-linux-2-after-space
    # The menu bar slides in when the pointer comes near; its last icon quits, after a question.
    xdotool mousemove 1100 30; sleep 0.6; click 1253 27; sleep 0.5
    shot release-linux-3-quit-question
    click 506 428
    for _ in $(seq 1 100); do kill -0 $game 2>/dev/null || break; sleep 0.1; done
    if kill -0 $game 2>/dev/null; then echo "The program did not end when asked to quit." >&2; kill $game; exit 1; fi
    wait $game
    find "$folder" | sort | diff "$HERE/files-before" - > "$HERE/files-changed" || true
'
home="$work/player/home"
data="$home/.local/share/Dustmere"
echo "  its standard error (lines cut at 150 characters):"
cut -c1-150 "$work/player/stderr" | sed 's/^/    /'
echo "  files it left in the home folder:"
(cd "$home" && find . -type f | sort | sed 's/^/    /')
failed=0
for file in log.txt save_auto.sav; do
    [ -s "$data/$file" ] || { echo "FAILED: no $file in $data" >&2; failed=1; }
done
if [ -s "$work/player/files-changed" ]; then
    echo "FAILED: the program changed its own folder:" >&2
    cat "$work/player/files-changed" >&2
    failed=1
fi
if grep -q '^Error' "$data/log.txt"; then
    echo "FAILED: the log has errors" >&2
    failed=1
fi

echo "Session 2: unpacking to the first frame and the first line, with the program's story report on"
session timed '
    for _ in $(seq 1 300); do grep -q "Story: .* waiting" "$log" 2>/dev/null && break; sleep 0.02; done
    line="$(date +%s%N)"
    kill $game; wait $game || true
    first_frame="$(sed -n "s/^First frame drawn \([0-9]*\) ms.*/\1/p" "$log")"
    echo "  unpacking: $(( (started - unpacked) / 1000000 )) ms; the first frame $first_frame ms after the program started;"
    echo "  from unpacking to the first line complete (after the opening fade): $(( (line - unpacked) / 1000000 )) ms"
    grep "^Story:" "$log" | head -2 | sed "s/^/  /"
' DUSTMERE_REPORT_STORY=1
echo "  archive: $(du -k "$archive" | cut -f1) KiB packed, $(du -sk "$work/timed/unpacked" | cut -f1) KiB unpacked"

[ "$failed" = 0 ] && echo "The Linux release runs without the SDK and keeps its files in the per-user folder."
exit "$failed"
