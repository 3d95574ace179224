#!/usr/bin/env bash
# Checks the save and settings files of a per-user data folder with tools that are not the game's own:
# iconv decodes the UTF-16 little-endian text, Python's json module parses it, ImageMagick's identify reads
# each save's preview picture. Usage: tools/check-save-files.sh [folder]  (default: the installed game's folder)
set -euo pipefail

folder="${1:-${XDG_DATA_HOME:-$HOME/.local/share}/Dustmere}"
key=$((0x17)) # the scrambling key of SaveLoadMachine
status=0

fail() { echo "FAIL $1: $2"; status=1; }

check_layout() {
    local file="$1"
    [[ "$(head -c 2 "$file" | od -An -tx1 | tr -d ' ')" == "fffe" ]] || { fail "$file" "does not start with FF FE"; return 1; }
    [[ "$(tail -c 2 "$file" | od -An -tx1 | tr -d ' ')" == "0a00" ]] || { fail "$file" "does not end with 0A 00"; return 1; }
    local lines
    lines=$(iconv -f UTF-16LE -t UTF-8 "$file" | wc -l)
    [[ "$lines" == 1 ]] || { fail "$file" "holds $lines lines, not one"; return 1; }
}

# The text of a file after its byte-order mark and without its line feed, unscrambled when asked.
decoded_text() {
    iconv -f UTF-16LE -t UTF-8 "$1" | python3 -c '
import sys
key = int(sys.argv[1])
text = sys.stdin.read().lstrip("\ufeff").rstrip("\n")
sys.stdout.write("".join(chr(ord(c) ^ key) for c in text) if key else text)' "$2"
}

if [[ -f "$folder/settings.dat" ]]; then
    if check_layout "$folder/settings.dat"; then
        if decoded_text "$folder/settings.dat" 0 | python3 -m json.tool > /dev/null; then
            echo "ok   settings.dat: $(decoded_text "$folder/settings.dat" 0)"
        else
            fail settings.dat "is not JSON"
        fi
    fi
fi

for save in "$folder"/save_*.sav; do
    [[ -e "$save" ]] || continue
    check_layout "$save" || continue
    name=$(basename "$save")
    preview=$(mktemp --suffix .jpg)
    if decoded_text "$save" "$key" | python3 -c '
import base64, json, sys
record = json.load(sys.stdin)
open(sys.argv[1], "wb").write(base64.b64decode(record["imagePreviewBase64"], validate=True))
print(record["versionNumber"], record["saveTime"], record["dialogueName"])' "$preview" > "$preview.txt"; then
        if command -v identify > /dev/null; then
            echo "ok   $name: $(cat "$preview.txt"); preview $(identify -format '%m %wx%h' "$preview")"
        else
            echo "ok   $name: $(cat "$preview.txt"); preview not checked (ImageMagick's identify is not installed)"
        fi
    else
        fail "$name" "does not unscramble to a save record with a Base64 preview"
    fi
    rm -f "$preview" "$preview.txt"
done
exit $status
