#!/usr/bin/env bash
# Plays the Windows release under Wine on a virtual X screen: unpacks the archive into an empty folder, starts
# Dustmere.exe in a fresh Wine prefix, takes screenshots of its first line, of the lines after instant clicks (press
# and release at once, as a touchpad's tap), of the save
# screen after saving in the first slot and of the question before quitting, quits through the menu bar, and checks
# that the saves are in Wine's %APPDATA%\Dustmere.
# Usage: bash tools/check-windows-release.sh [archive] [screenshot folder]
#   (default: release/Dustmere-VERSION-win-x64.zip, made by tools/release.sh when missing; screenshots/)
# Needs Debian's wine and wine64, xvfb-run, xdotool and ImageMagick's import. The .NET runtime's write-xor-execute
# memory mapping fails under Wine 8 (the runtime stops with "Internal CLR error (0x80131506)" before the first frame),
# so it is switched off here with DOTNET_EnableWriteXorExecute=0; Windows itself needs no such setting.
set -euo pipefail
cd "$(dirname "$0")/.."
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)"
archive="$(realpath -m "${1:-release/Dustmere-$version-win-x64.zip}")"
shots="$(realpath -m "${2:-screenshots}")"
[ -f "$archive" ] || bash tools/release.sh win-x64
mkdir -p "$shots"
work="$(mktemp -d)"
export WINEPREFIX="$work/prefix" WINEDEBUG=-all WINEDLLOVERRIDES="mshtml="
trap '/usr/lib/wine/wineserver64 -k 2>/dev/null || true; rm -rf "$work"' EXIT
unzip -q "$archive" -d "$work/unpacked"
folder="$(echo "$work"/unpacked/*)"
xvfb-run -a /usr/lib/wine/wine64 wineboot -i >/dev/null 2>&1

FOLDER="$folder" SHOTS="$shots" WORK="$work" xvfb-run -a -s "-screen 0 1600x1000x24" bash -c '
    set -euo pipefail
    shot() { import -window root "$SHOTS/$1.png"; echo "  screenshot $SHOTS/$1.png"; }
    # A hand holds a button for a few frames; positions are in the window, wherever Wine placed it on the screen.
    click() { xdotool mousemove $((x + $1)) $((y + $2)) mousedown 1; sleep 0.06; xdotool mouseup 1; sleep 0.8; }
    tap() { xdotool mousemove $((x + $1)) $((y + $2)) click 1; sleep 1.2; }
    bar() { xdotool mousemove $((x + 1100)) $((y + 30)); sleep 0.8; click "$1" 27; sleep 1; }
    cd "$FOLDER"
    started="$(date +%s%N)"
    # The story report logs the time of the first frame.
    DOTNET_EnableWriteXorExecute=0 DUSTMERE_REPORT_STORY=1 /usr/lib/wine/wine64 Dustmere.exe > "$WORK/stdout" 2> "$WORK/stderr" &
    game=$!
    for _ in $(seq 1 600); do xdotool search --name "^Dustmere$" >/dev/null 2>&1 && break; sleep 0.1; done
    echo "  the window opened $(( ($(date +%s%N) - started) / 1000000 )) ms after the start"
    sleep 8; shot release-wine-1-first-line
    eval "$(xdotool search --name "^Dustmere$" getwindowgeometry --shell | grep -E "^(X|Y)=" | tr XY xy)"
    tap 150 400; tap 150 400; shot release-wine-2-after-instant-clicks
    # The bar'"'"'s third icon opens the save screen; the first slot saves.
    bar 1133; click 316 220; sleep 1; shot release-wine-3-saved
    xdotool key Escape; sleep 1; shot release-wine-4-back-to-the-story
    # Its last icon quits, after a question.
    bar 1253; shot release-wine-5-quit-question
    click 506 428
    for _ in $(seq 1 100); do kill -0 $game 2>/dev/null || break; sleep 0.1; done
    if kill -0 $game 2>/dev/null; then echo "The program did not end when asked to quit." >&2; kill $game; exit 1; fi
'
data="$(echo "$WINEPREFIX"/drive_c/users/*/AppData/Roaming/Dustmere)"
echo "  files in %APPDATA%\\Dustmere: $(ls "$data" | tr '\n' ' ')"
echo "  $(grep -a -m1 '^First frame' "$data/log.txt")"
grep -a -v '^ALSA' "$work/stderr" | cut -c1-150 | sed 's/^/    /'
failed=0
if [ "$(grep -a -c "^Story: Intro [0-9]* waiting" "$data/log.txt")" -lt 3 ]; then
    echo "FAILED: two instant clicks did not take the story two lines on" >&2
    failed=1
fi
for file in log.txt save_0.sav save_auto.sav; do
    [ -s "$data/$file" ] || { echo "FAILED: no $file in %APPDATA%\\Dustmere" >&2; failed=1; }
done
[ "$failed" = 0 ] && echo "The Windows release runs under Wine and keeps its saves in %APPDATA%\\Dustmere."
exit "$failed"
