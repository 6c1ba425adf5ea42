#!/usr/bin/env bash
# Builds the release archives into out/release (or the folder given): the game self-contained, so a player needs
# no .NET, compiled ahead of time (ReadyToRun) so it starts without waiting for the just-in-time compiler, with
# the native raylib library of its platform, the shipped levels and settings, and the icon the game draws itself.
# One archive per platform: linux-x64, osx-x64 and osx-arm64 as .tar.gz, win-x64 as .zip; RIDS="..." picks others.
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-out/release}")"
rids="${RIDS:-linux-x64 win-x64 osx-x64 osx-arm64}"
version="$(git describe --tags --always --dirty 2>/dev/null || echo dev)"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
mkdir -p "$out"

# The icon, drawn by the game's art code through the build for this machine.
dotnet build src/TessalyGame.Desktop -c Release -v q -nologo >/dev/null
dotnet src/TessalyGame.Desktop/bin/Release/net10.0/TessalyGame.Desktop.dll --write-icon "$stage/tessaly.png"

for rid in $rids; do
  name="TessalyGame-$version-$rid"
  dir="$stage/$name"
  dotnet publish src/TessalyGame.Desktop -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
    -p:SatelliteResourceLanguages=en -p:DebugType=none -p:InvariantGlobalization=true -o "$dir" -v q -nologo >/dev/null
  cp "$stage/tessaly.png" "$dir/"
  case "$rid" in
    win-*)
      mv "$dir/TessalyGame.Desktop.exe" "$dir/TessalyGame.exe"
      rm -f "$out/$name.zip"
      (cd "$stage" && zip -qr "$out/$name.zip" "$name")
      ;;
    *)
      mv "$dir/TessalyGame.Desktop" "$dir/TessalyGame"
      if [[ "$rid" == linux-* ]]; then cp packaging/linux/TessalyGame.desktop packaging/linux/install-desktop-entry.sh "$dir/"; fi
      tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
      ;;
  esac
done
ls -l "$out"
