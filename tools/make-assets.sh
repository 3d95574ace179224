#!/usr/bin/env bash
# Makes every generated asset of the game again: the pictures, and the sounds once their generator exists.
# The generators are seeded, so running this twice gives byte-identical files.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet run --project tools/Dustmere.ArtGen -c Release
if [ -d tools/Dustmere.SoundGen ]; then
    dotnet run --project tools/Dustmere.SoundGen -c Release
fi
