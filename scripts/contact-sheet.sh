#!/usr/bin/env bash
# Draws every level of the level file at rest, as a player first sees it, into one picture (by default
# docs/levels/contact-sheet.png), eleven to a row: a designer sees at a glance which levels look alike.
# Needs xvfb-run and ImageMagick's montage.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-docs/levels/contact-sheet.png}
for tool in xvfb-run montage; do
  command -v "$tool" >/dev/null || { echo "contact-sheet: $tool is needed and not installed" >&2; exit 1; }
done
dotnet build src/TessalyGame.Desktop -c Release -v q -nologo >/dev/null
game=src/TessalyGame.Desktop/bin/Release/net10.0/TessalyGame.Desktop.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export game work
# A frame after the level is built and the ball sits on the slingshot; the data folder is a throwaway one.
grep -o '"levelNumber":[0-9]*' Resources/Json/LevelsData.json | cut -d: -f2 | sort -nu |
  xargs -P 4 -I{} sh -c 'n=$(printf %03d {}); xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --level {} \
    --frames 20 --screenshot "$work/$n.png" --data-dir "$work/data-$n" >/dev/null 2>&1 || echo "contact-sheet: level {} did not draw" >&2'
mkdir -p "$(dirname "$out")"
montage "$work"/[0-9]*.png -tile 11x -geometry 180x320+4+4 -background '#1E1E24' "$out"
echo "contact sheet: $out"
