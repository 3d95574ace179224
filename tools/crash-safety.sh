#!/usr/bin/env bash
# Kills a process that writes the settings file and a save through the game's own file layer (tools/Dustmere.CrashWriter)
# at random moments, and checks after every kill, with tools that are not the game's own (Python's json module), that
# each file holds a whole record: the one it held before that run, or one the run wrote or was writing. Also counts the
# temporary files that kills leave behind and checks that the next write removes them.
# Usage: tools/crash-safety.sh [kills]  (default 300)
set -euo pipefail

kills="${1:-300}"
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build -c Release "$root/tools/Dustmere.CrashWriter" -o "$work/bin" > "$work/build.log" || { cat "$work/build.log"; exit 1; }
data="$work/data"
mkdir -p "$data"

# The record number a file holds, or "broken: why"; "none" when there is no file.
record_of() {
    python3 - "$1" "$2" <<'PY'
import json, os, sys
path, scrambled = sys.argv[1], sys.argv[2] == "1"
if not os.path.exists(path):
    print("none"); sys.exit()
raw = open(path, "rb").read()
if raw[:2] != b"\xff\xfe" or raw[-2:] != b"\n\x00":
    print("broken: layout"); sys.exit()
text = raw[2:-2].decode("utf-16-le")
if "\n" in text:
    print("broken: more than one line"); sys.exit()
if scrambled:
    text = "".join(chr(ord(c) ^ 0x17) for c in text)
try:
    record = json.loads(text)
except ValueError as error:
    print("broken: " + str(error)); sys.exit()
name = record.get("font") if not scrambled else record.get("dialogueName")
print(name.replace("Record ", ""))
PY
}

broken=0 intact=0 leftover=0 stale=0 previous_temps=""
declare -A before=([settings.dat]=none [save_1.sav]=none)
for ((kill = 1; kill <= kills; kill++)); do
    "$work/bin/Dustmere.CrashWriter" "$data" > "$work/out" &
    pid=$!
    # The program takes most of a second to start and then writes a few hundred records a second: some kills land
    # before its first write, most in the middle of one of hundreds.
    sleep "$(python3 -c 'import random; print(random.uniform(0.3, 1.5))')"
    kill -9 "$pid" 2> /dev/null || true
    wait "$pid" 2> /dev/null || true
    start=$(sed -n 's/^start //p' "$work/out")
    last=$(sed -n 's/^written //p' "$work/out" | tail -n 1)
    for file in settings.dat save_1.sav; do
        now=$(record_of "$data/$file" "$([[ $file == *.sav ]] && echo 1 || echo 0)")
        ok=0
        if [[ "$now" == "${before[$file]}" ]]; then
            ok=1
        elif [[ -n "$start" && "$now" =~ ^[0-9]+$ ]] && ((now >= start && now <= ${last:-$((start - 1))} + 1)); then
            ok=1
        fi
        if ((ok)); then
            intact=$((intact + 1))
        else
            broken=$((broken + 1))
            echo "kill $kill: $file holds '$now' (before '${before[$file]}', run from ${start:-?} to ${last:-none})"
        fi
        before[$file]="$now"
    done
    # Temporary files left by the kill before this one must be gone once this run has written a record.
    if [[ -n "$last" ]]; then
        for temp in $previous_temps; do
            [[ -e "$temp" ]] && { stale=$((stale + 1)); echo "kill $kill: $temp outlived a later write"; }
        done
    fi
    temps=$(find "$data" -maxdepth 1 -name '.*.tmp' | sort)
    [[ -n "$temps" ]] && leftover=$((leftover + 1))
    if [[ -n "$last" || -z "$previous_temps" ]]; then previous_temps="$temps"; else previous_temps="$previous_temps $temps"; fi
done

echo "kills: $kills; files checked: $((intact + broken)); whole: $intact; broken: $broken; records written: ${last:-0}"
echo "kills that left a temporary file: $leftover; temporary files that outlived a later write: $stale"
((broken == 0 && stale == 0))
