#!/bin/sh
# Adds Dustmere to the desktop's applications menu, started from this folder: writes the menu entry and the icon into
# the user's own data folder ($XDG_DATA_HOME, by default ~/.local/share). Run it again after moving the folder.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
icon="$data/icons/hicolor/512x512/apps/dustmere.png"
mkdir -p "$data/applications" "$(dirname "$icon")"
cp "$here/dustmere.png" "$icon"
# The desktop entry format quotes the program's path: inside the quotes \ " ` $ take a backslash, then every backslash
# is doubled as in any of its strings, and % is written %%; so a folder named anyhow still starts.
program="$(printf '%s' "$here/Dustmere" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')"
icon_value="$(printf '%s' "$icon" | sed -e 's/\\/\\\\/g')"
while IFS= read -r line; do
    case "$line" in
        Exec=*) printf 'Exec="%s"\n' "$program" ;;
        Icon=*) printf 'Icon=%s\n' "$icon_value" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/dustmere.desktop" > "$data/applications/dustmere.desktop"
echo "Dustmere is in the applications menu ($data/applications/dustmere.desktop)."
