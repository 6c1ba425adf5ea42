#!/usr/bin/env bash
# Takes the README's pictures of levels again (docs/screenshots), so they show the levels as they are: each row
# of the table below opens a level in a 720x1280 window under a virtual X screen, plays the drag the README's
# example gives (or none) and saves frame N. Run it after changing a level the README shows, then look at every picture.
# Needs xvfb-run and ImageMagick's montage.
set -euo pipefail
cd "$(dirname "$0")/.."
for tool in xvfb-run montage; do
  command -v "$tool" >/dev/null || { echo "readme-pictures: $tool is needed and not installed" >&2; exit 1; }
done
dotnet build src/TessalyGame.Desktop -c Release -v q -nologo >/dev/null
game=src/TessalyGame.Desktop/bin/Release/net10.0/TessalyGame.Desktop.dll
out=docs/screenshots
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

take() { # picture level frames drag(DX,DY|none)
  local picture="$1" level="$2" frames="$3" drag="$4" shot=()
  [ "$drag" = none ] || shot=(--shot "$drag")
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --level "$level" "${shot[@]}" --window 720x1280 \
    --frames "$frames" --screenshot "$out/$picture.png" --data-dir "$work/data-$picture" >/dev/null
  echo "readme-pictures: $out/$picture.png (level $level, frame $frames, drag $drag)"
}

# picture               level frames drag
while read -r picture level frames drag; do
  [ -n "$picture" ] && take "$picture" "$level" "$frames" "$drag"
done <<'TABLE'
level1                  1     20     none
level1-drag             1     26     -2.25,-1.25
level1-win              1     320    -2.25,-1.25
level6                  6     20     none
level13-chain           13    130    -1,-1.3
level20                 20    20     none
level20-cleared         20    60     1.8,-1.9
level25-wires           25    20     none
level37-magnet          37    48     -1.0,-2.3
level45-belts-saw       45    20     none
level61-portal          61    43     -1.1,2.3
TABLE

# One level of each pack at rest, the pack's third (the last pack's second), in a row of ten and one of nine.
for level in $(seq 3 6 108) 110; do
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --level "$level" --window 720x1280 --frames 20 \
    --screenshot "$work/pack-$(printf %03d "$level").png" --data-dir "$work/data-pack-$level" >/dev/null
done
montage "$work"/pack-*.png -tile 10x -geometry 224x392+0+0 -background '#1E1E24' "$out/packs.png"
echo "readme-pictures: $out/packs.png"
