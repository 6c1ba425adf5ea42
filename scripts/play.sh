#!/usr/bin/env bash
# Builds and starts the game in a window; extra arguments go to the game's command line.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run --project src/TessalyGame.Desktop -c Release -- "$@"
