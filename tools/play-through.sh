#!/usr/bin/env bash
# Plays the shipped story through on a virtual X screen as a hurried player would: auto-forward on at its shortest
# wait, the fastest text, and a click every few frames where the first choice stands (which also moves the story
# on between choices). When the story stays on one line for a while (a name to enter, a point-and-click scene, a
# card game) it types a name and Return, stands in the card game, looks at each thing of a scene to explore and then
# leaves it, where the program reports them, and otherwise clicks over the stage. Every two seconds it writes the line shown and
# the program's resident and proportional memory, threads and open file handles; at the end it prints them at the
# story's first line, at the end, and the most resident memory seen.
# Usage: bash tools/play-through.sh [minutes] [output folder] [program]
#   minutes: how long at most (default 20); the play also ends when the story rests on one line for 90 s or the
#   program ends. Output: samples.tsv, the program's log and summary.txt (default: a new folder under /tmp).
#   program: a built Dustmere program (default: a Release build of this tree).
# Environment: PLAY_SIZE (window and screen size, default 1920x1080), PLAY_SETTLE (seconds on one line before the
# script starts trying more, default 4).
# Needs xvfb-run (Debian: xvfb xauth), xdotool and Mesa's OpenGL (libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/.."
minutes="${1:-20}"
out="$(realpath -m "${2:-$(mktemp -d /tmp/dustmere-play-XXXXXX)}")"
mkdir -p "$out"
if [ -n "${3:-}" ]; then
    program="$(realpath "$3")"
else
    dotnet build src/Dustmere.Desktop -c Release -v quiet -nologo >/dev/null
    program="$PWD/src/Dustmere.Desktop/bin/Release/net10.0/Dustmere"
fi
size="${PLAY_SIZE:-1920x1080}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
mkdir -p "$data/Dustmere"
# Silent, fastest text, auto-forward at once: the settings file is one line of JSON in UTF-16 with its byte order mark.
{
    printf '\xff\xfe'
    printf '{"musicVolume":0,"soundVolume":0,"fullscreen":false,"resolution":"%s","font":"Default","palette":"Black, Brown","textSpeed":3,"autoForward":true,"autoForwardTime":0}\n' \
        "${size/x/ x }" | iconv -f UTF-8 -t UTF-16LE
} >"$data/Dustmere/settings.dat"
export PROGRAM="$program" OUT="$out" SIZE="$size" MINUTES="$minutes" SETTLE="${PLAY_SETTLE:-4}" XDG_DATA_HOME="$data"
echo "Load before playing: $(cut -d' ' -f1-3 /proc/loadavg)" | tee "$out/summary.txt"
xvfb-run -a -s "-screen 0 ${size}x24" bash -c '
    set -euo pipefail
    width="${SIZE%x*}"; height="${SIZE#*x}"
    at() { echo $((width * $1 / 100)) $((height * $2 / 100)); }
    click() { xdotool mousemove $(at "$1" "$2") mousedown 1; sleep 0.05; xdotool mouseup 1; }
    DUSTMERE_WINDOW_SIZE="$SIZE" DUSTMERE_REPORT_STORY=1 "$PROGRAM" >"$OUT/program.log" 2>&1 &
    game=$!
    trap "kill $game 2>/dev/null || true" EXIT
    # The title screen opens with New game under the keyboard.
    sleep 8; xdotool key Return
    # The figures of the process now: resident and proportional memory (MiB), threads, open file handles.
    figures() {
        local rss pss
        rss=$(awk "/^Rss:/ { print int(\$2 / 1024) }" /proc/$game/smaps_rollup)
        pss=$(awk "/^Pss:/ { print int(\$2 / 1024) }" /proc/$game/smaps_rollup)
        echo "$rss	$pss	$(ls /proc/$game/task | wc -l)	$(ls /proc/$game/fd | wc -l)"
    }
    line() { grep -a "Story: " "$OUT/program.log" 2>/dev/null | tail -n 1 | sed "s/.*Story: //" || true; }
    # Where the program last reported the things of a scene to explore and its buttons that are still there, as
    # "x y name" lines (the program logs "Thing: lamp at 800,400", "Button: Leave at 960,1000" and "... gone").
    reported() {
        awk -v kind="$1: " '\''
            { at = index($0, kind); if (!at) next; rest = substr($0, at + length(kind)) }
            rest ~ / gone$/ { delete place[substr(rest, 1, length(rest) - 5)]; next }
            { split(rest, parts, " at "); n = split(parts[2], xy, ","); if (n == 2) place[parts[1]] = xy[1] " " xy[2] }
            END { for (name in place) print place[name] " " name }'\'' "$OUT/program.log"
    }
    declare -A looked=()
    # Clicks one thing of a scene to explore not looked at yet, else its Leave button, else the first choice on offer;
    # false when there is none of them.
    explore() {
        local x y name
        while read -r x y name; do
            [ -n "${looked[$name]:-}" ] && continue
            looked[$name]=1
            xdotool mousemove "$x" "$y" click 1
            return 0
        done < <(reported Thing)
        if read -r x y name < <(reported Button | grep " Leave$"); then
            xdotool mousemove "$x" "$y" click 1
            return 0
        fi
        # The first choice on offer: the topmost button centred on the picture, below the menu bar.
        read -r x y name < <(reported Button | awk -v w="$width" -v h="$height" \
            '\''NF > 2 && $1 > w * 0.45 && $1 < w * 0.55 && $2 > h * 0.15 && $2 < h * 0.7'\'' | sort -n -k2 | head -n 1) || return 1
        [ -n "$x" ] || return 1
        xdotool mousemove "$x" "$y" click 1
    }
    printf "seconds\tline\trss_mib\tpss_mib\tthreads\tfiles\n" >"$OUT/samples.tsv"
    began=$SECONDS; last_line=""; line_since=$SECONDS; first="" ; last="" ; most=0; sampled=-2; tried=0
    while kill -0 $game 2>/dev/null && [ $((SECONDS - began)) -lt $((MINUTES * 60)) ]; do
        now_line="$(line)"
        if [ "$now_line" != "$last_line" ]; then
            last_line="$now_line"; line_since=$SECONDS; tried=0
        fi
        if [ $((SECONDS - sampled)) -ge 2 ] && [ -n "$now_line" ]; then
            sampled=$SECONDS
            f="$(figures)" || break
            printf "%s\t%s\t%s\n" $((SECONDS - began)) "$now_line" "$f" >>"$OUT/samples.tsv"
            [ -z "$first" ] && first="$now_line	$f"
            last="$now_line	$f"
            rss=${f%%	*}; [ "$rss" -gt "$most" ] && most=$rss
        fi
        [ -z "$now_line" ] && { sleep 0.3; continue; }
        resting=$((SECONDS - line_since))
        [ $resting -ge 90 ] && break
        # Where the first choice stands; between choices a click there moves the story on.
        click 50 28
        if [ $resting -ge "$SETTLE" ]; then
            # A name to enter; a scene to explore or a choice (or Confirm for the name); Return for a selected button (the card game selects its own),
            # Space for the line, and the stage swept for something to click, clear of the menu bar on top.
            if [ $tried -eq 0 ]; then xdotool type --delay 40 "Ann"; fi
            if explore; then tried=$((tried + 1)); sleep 0.5; continue; fi
            xdotool key Return space
            # The card game: Stand, on the right, ends each hand.
            click 91 52
            column=$((10 + (tried * 17) % 80)); row=$((20 + (tried * 7) % 70)); tried=$((tried + 1))
            click $column $row
        fi
        sleep 0.1
    done
    ended="ended at its time limit"
    kill -0 $game 2>/dev/null || ended="ended by the program"
    [ $((SECONDS - line_since)) -ge 90 ] && ended="ended resting on one line for 90 s"
    {
        echo "Played $((SECONDS - began)) s at $SIZE, $ended."
        echo "line	rss_mib	pss_mib	threads	files"
        echo "first line: $first"
        echo "end:        $last"
        echo "most resident memory seen: $most MiB"
        echo "lines seen: $(grep -a -c "Story: .* waiting" "$OUT/program.log" || true)"
        echo "warnings and errors in the log: $(grep -a -c -E "WARN|ERROR|Warning|Error" "$OUT/program.log" || true)"
    } | tee -a "$OUT/summary.txt"
'
echo "Load after playing: $(cut -d' ' -f1-3 /proc/loadavg)" | tee -a "$out/summary.txt"
echo "Samples and log in $out"
