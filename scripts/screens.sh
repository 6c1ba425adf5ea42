#!/usr/bin/env bash
# Takes the screenshots of docs/screens.md: every screen and dialog, reached by keys alone, each in a fresh
# data folder with the progress it needs. Needs Xvfb (scripts/test.sh installs it).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/TessalyGame.Desktop -c Release -v q -nologo >/dev/null
game=src/TessalyGame.Desktop/bin/Release/net10.0/TessalyGame.Desktop
out=docs/screens
mkdir -p "$out"
played='{"int":{"1":3,"2":2,"3":1,"4":3,"5":3,"6":2,"7":1,"Hearts":4},"float":{},"string":{"LevelSolved":"1_2_3_4_5_6_7"}}'

# shot NAME PREFS FRAMES [ARGS...]: one screenshot after FRAMES frames.
shot() {
  local name=$1 prefs=$2 frames=$3
  shift 3
  local data
  data=$(mktemp -d)
  [ -n "$prefs" ] && printf '%s' "$prefs" > "$data/prefs.json"
  xvfb-run -a -s "-screen 0 1280x1024x24" "$game" --data-dir "$data" --frames "$frames" --screenshot "$out/$name.png" "$@" >/dev/null 2>&1
  rm -rf "$data"
}

# taps KEY FROM COUNT: COUNT taps of KEY two frames apart from frame FROM.
taps() { local s="" i; for ((i = 0; i < $3; i++)); do s+="$1@$(($2 + 2 * i)),"; done; printf '%s' "${s%,}"; }

# Level 1's kept winning pull, (-2.4, -1.5), by taps of the arrows from frame 20.
win_level_1="Space@20,$(taps LeftArrow 22 24),$(taps DownArrow 70 15),Space@102"

shot menu "$played" 40
shot quit "$played" 80 --press Escape@40
shot grid "$played" 80 --press DownArrow@30,Return@40,RightArrow@60
shot settings "$played" 80 --press S@30,DownArrow@60
shot keys-page "$played" 130 --press "S@30,$(taps DownArrow 50 7),LeftArrow@66,Return@70,$(taps DownArrow 80 7),Return@96,H@106"
large='{"int":{"1":3,"2":2,"3":1,"TextScale":150},"float":{},"string":{"LevelSolved":"1_2_3"}}'
shot settings-150 "$large" 80 --press S@30
shot pause-150 "$large" 60 --level 3 --press Escape@30
shot reset "$played" 90 --press "S@30,$(taps DownArrow 50 9),Return@74"
shot pause "$played" 60 --level 3 --press Escape@30
shot keys "$played" 80 --level 3 --press "Escape@30,$(taps DownArrow 40 4),Return@52"
shot heart-alert '{"int":{"Hearts":0},"float":{},"string":{}}' 90 --level 22 --press H@40
shot lesson '{"int":{"LAST_SELECTED_LEVEL":13},"float":{},"string":{}}' 60 --level 13
shot tutorial "" 50 --level 1
shot aim "$played" 80 --level 1 --press "Space@20,$(taps LeftArrow 22 16),$(taps DownArrow 56 10)"
shot win "$played" 260 --level 1 --press "$win_level_1"
shot share "$played" 320 --level 1 --press "$win_level_1,S@280"
shot times-up "$played" 1380 --level 1 --press "Space@20,$(taps RightArrow 22 4),Space@40"
shot sponsor "$played" 200 --level 3 --press "Escape@30,$(taps DownArrow 40 2),Return@150"
shot portal-room "" 60 --scene PortalLab
shot editor-keys "" 40 --scene LevelEditor --press F1@20
