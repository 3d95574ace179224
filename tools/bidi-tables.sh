#!/usr/bin/env bash
# Writes the direction classes, bracket pairs and mirrored forms of every code point that the text layout's
# direction rules read, from the Unicode Character Database (Debian: apt install unicode-data), into
# src/Dustmere.Engine/Text/BidiData.Tables.cs. Run it again when a new Unicode version is to be followed.
set -euo pipefail
cd "$(dirname "$0")/.."
ucd=${1:-/usr/share/unicode}
out=src/Dustmere.Engine/Text/BidiData.Tables.cs
for file in extracted/DerivedBidiClass.txt BidiBrackets.txt BidiMirroring.txt; do
    [ -f "$ucd/$file" ] || { echo "$ucd/$file is missing (Debian: apt install unicode-data)." >&2; exit 1; }
done
version=$(sed -n 's/^# DerivedBidiClass-\([0-9.]*\)\.txt.*/\1/p' "$ucd/extracted/DerivedBidiClass.txt")

{
cat <<HEAD
// Written by tools/bidi-tables.sh from the Unicode Character Database $version; do not edit by hand.
namespace Dustmere.Engine.Text;

internal static partial class BidiData
{
    /// <summary>The Unicode version the tables follow.</summary>
    public const string UnicodeVersion = "$version";

    /// <summary>Runs of code points of one direction class, in order: the first code point shifted left by 8, or'd
    /// with the class.</summary>
    private static readonly uint[] classRuns =
    [
HEAD
awk '
BEGIN {
    split("L R AL EN ES ET AN CS NSM BN B S WS ON LRE LRO RLE RLO PDF LRI RLI FSI PDI", names, " ")
    for (i in names) code[names[i]] = i - 1
    long["Left_To_Right"] = "L"; long["Right_To_Left"] = "R"; long["Arabic_Letter"] = "AL"
    long["European_Terminator"] = "ET"; long["Boundary_Neutral"] = "BN"
    count = 0
}
function hex(s,   i, n) { n = 0; s = toupper(s); for (i = 1; i <= length(s); i++) n = n * 16 + index("0123456789ABCDEF", substr(s, i, 1)) - 1; return n }
function add(range, value,   parts, first, last) {
    n = split(range, parts, /\.\./)
    first = hex(parts[1]); last = n > 1 ? hex(parts[2]) : first
    count++; from[count] = first; to[count] = last; val[count] = value
}
/^# @missing:/ {
    line = $0; sub(/^# @missing: */, "", line); split(line, f, /; */); gsub(/ /, "", f[1]); gsub(/ /, "", f[2])
    if (!(f[2] in long)) { print "unknown default " f[2] > "/dev/stderr"; exit 1 }
    add(f[1], long[f[2]]); next
}
/^[0-9A-F]/ {
    line = $0; sub(/#.*/, "", line); split(line, f, /;/); gsub(/ /, "", f[1]); gsub(/ /, "", f[2])
    add(f[1], f[2])
}
END {
    # Later lines override earlier ones: the defaults come first in the file, the assigned values after them.
    for (i = 1; i <= count; i++) for (c = from[i]; c <= to[i]; c++) cls[c] = val[i]
    previous = ""; column = 0; printf "        "
    for (c = 0; c <= 1114111; c++) {
        if (cls[c] == previous) continue
        previous = cls[c]
        printf "0x%08X, ", c * 256 + code[cls[c]]
        if (++column % 8 == 0) printf "\n        "
    }
    printf "\n"
}' "$ucd/extracted/DerivedBidiClass.txt" | sed 's/ *$//'
cat <<MID
    ];

    /// <summary>Paired brackets, opening and closing, in code point order of the opening bracket.</summary>
    private static readonly (int Opening, int Closing)[] bracketPairs =
    [
MID
awk -F';' '/^[0-9A-F]/ { gsub(/ /, "", $1); gsub(/ /, "", $2); t = $3; sub(/#.*/, "", t); gsub(/ /, "", t); if (t == "o") printf "        (0x%s, 0x%s),\n", $1, $2 }' "$ucd/BidiBrackets.txt"
cat <<MID2
    ];

    /// <summary>Mirrored forms, each code point with its mirror, in code point order.</summary>
    private static readonly (int CodePoint, int Mirror)[] mirrors =
    [
MID2
awk -F';' '/^[0-9A-F]/ { gsub(/ /, "", $1); line = $2; sub(/#.*/, "", line); gsub(/ /, "", line); printf "        (0x%s, 0x%s),\n", $1, line }' "$ucd/BidiMirroring.txt"
cat <<TAIL
    ];
}
TAIL
} > "$out"
echo "Wrote $out (Unicode $version)."
