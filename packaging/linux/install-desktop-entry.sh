#!/bin/sh
# Adds the game to the desktop's application menu: a desktop entry that starts the game from this folder, with
# its icon. Run it again after moving the folder; remove ~/.local/share/applications/TessalyGame.desktop to undo.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/TessalyGame\"|" -e "s|^Icon=.*|Icon=$here/tessaly.png|" "$here/TessalyGame.desktop" > "$apps/TessalyGame.desktop"
echo "added $apps/TessalyGame.desktop"
