# Shared by the screenshot scripts, which source it with their own arguments: builds the program and gives
# `play`, which runs a script of a player's actions on a 1280 x 720 virtual X screen with these at hand:
# `shot NAME` (a picture of the whole screen), `click X Y`, `key KEY`, `space` (Space with the pointer on the
# stage), and $PROGRAM, started from a fresh per-user folder. Buttons and keys are held for a few frames, as a
# hand would; after each, the script waits $PAUSE seconds (a key $KEY_PAUSE), which each script sets.
# Usage: source tools/virtual-screen.sh "$@"; PAUSE=0.5 KEY_PAUSE=0.6 play '...'   The one argument is the output
# folder (default: screenshots/). Needs xvfb-run (Debian: xvfb xauth), xdotool, ImageMagick's import and Mesa's
# OpenGL (libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
out="$(realpath -m "${1:-screenshots}")"
mkdir -p "$out"
dotnet build src/Dustmere.Desktop -c Release -v quiet -nologo >/dev/null
export PROGRAM="$PWD/src/Dustmere.Desktop/bin/Release/net10.0/Dustmere" OUT="$out"
export XDG_DATA_HOME="$(mktemp -d)"
trap 'rm -rf "$XDG_DATA_HOME"' EXIT

play() {
    PAUSE="${PAUSE:-0.5}" KEY_PAUSE="${KEY_PAUSE:-0.5}" xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
        set -euo pipefail
        shot() { import -window root "$OUT/$1.png"; echo "$OUT/$1.png"; }
        click() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.06; xdotool mouseup 1; sleep "$PAUSE"; }
        key() { xdotool keydown "$1"; sleep 0.06; xdotool keyup "$1"; sleep "$KEY_PAUSE"; }
        space() { xdotool mousemove 150 400 keydown space; sleep 0.06; xdotool keyup space; sleep "$PAUSE"; }
        '"$1"
}
