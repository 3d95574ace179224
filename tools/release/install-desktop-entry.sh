#!/bin/sh
# Adds Dustmere to the desktop's applications menu, started from this folder: writes the menu entry and the icon into
# the user's own data folder ($XDG_DATA_HOME, by default ~/.local/share). Run it again after moving the folder.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
mkdir -p "$data/applications" "$data/icons/hicolor/512x512/apps"
cp "$here/dustmere.png" "$data/icons/hicolor/512x512/apps/dustmere.png"
# The program's path is quoted as the desktop entry format asks, so a folder with spaces still works.
sed -e "s|^Exec=.*|Exec=\"$here/Dustmere\"|" -e "s|^Icon=.*|Icon=$data/icons/hicolor/512x512/apps/dustmere.png|" \
    "$here/dustmere.desktop" > "$data/applications/dustmere.desktop"
echo "Dustmere is in the applications menu ($data/applications/dustmere.desktop)."
