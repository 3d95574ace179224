#!/usr/bin/env bash
# Renders every sprite under game/sprites into one overview picture (default /tmp/contact-sheet.png).
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-/tmp/contact-sheet.png}")"
DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 dotnet run --project tools/Dustmere.ArtGen -c Release -- --contact-sheet "$out"
