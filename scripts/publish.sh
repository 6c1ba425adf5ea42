#!/usr/bin/env bash
# Builds the game as it ships: compiled ahead of time (ReadyToRun) for this machine's kind, so it starts
# without waiting for the just-in-time compiler; the program lands in out/game (or the folder given).
set -euo pipefail
cd "$(dirname "$0")/.."
rid="$(dotnet --info | sed -n 's/^ *RID: *//p' | head -n 1)"
dotnet publish src/TessalyGame.Desktop -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "${1:-out/game}"
