#!/usr/bin/env bash
# Makes the game's generated pictures and sounds again; the output under game/ is committed.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run --project tools/Dustmere.SoundGen -c Release
