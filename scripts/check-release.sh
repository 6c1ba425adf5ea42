#!/usr/bin/env bash
# Plays the Linux release archive as a player would get it: unpacked in an empty folder, with no .NET anywhere
# (the SDK's folder hidden where the system allows, and no dotnet on the PATH), it must play a headless shot to
# a win and draw a level in a window under a virtual X screen; then the README's download steps are run on it.
# Usage: scripts/check-release.sh ARCHIVE.tar.gz
set -euo pipefail
archive="$(realpath "$1")"
readme="$(realpath "$(dirname "$0")/../README.md")"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# A PATH of the system's tools without dotnet, and a home of its own, so nothing of this machine's is used.
mkdir -p "$work/bin" "$work/home" "$work/game"
for tool in /usr/bin/* /bin/*; do
  name="$(basename "$tool")"
  [ "$name" = dotnet ] || [ -e "$work/bin/$name" ] || ln -s "$tool" "$work/bin/$name"
done
tar -C "$work/game" -xzf "$archive"
game="$(echo "$work"/game/*/TessalyGame)"
run=(env -u DOTNET_ROOT -u XDG_DATA_HOME -u XDG_CACHE_HOME -u TESSALY_DATA_DIR PATH="$work/bin" HOME="$work/home" "$game")
# Where the system lets this script make a mount namespace, the .NET installation is hidden outright.
dotnet_root="$(dirname "$(readlink -f "$(command -v dotnet || echo /nonexistent)")")"
if [ -d "$dotnet_root" ] && unshare -m true 2>/dev/null; then
  mkdir -p "$work/empty"
  run=(unshare -m sh -c 'mount --bind "$1" "$2" && shift 2 && exec "$@"' sh "$work/empty" "$dotnet_root" "${run[@]}")
  echo "release check: .NET at $dotnet_root hidden"
fi

cd "$work"
"${run[@]}" --help | grep -q -- "--headless"
outcome="$("${run[@]}" --headless --level 1 --shot -2,2)"
echo "release check: headless shot: $outcome"
grep -q '"outcome":"win"' <<<"$outcome"

xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}" --level 2 --frames 30 --screenshot "$work/frame.png" --data-dir "$work/data"
size="$(identify -format '%wx%h' "$work/frame.png")"
spread="$(convert "$work/frame.png" -colorspace Gray -format '%[fx:standard_deviation]' info:)"
echo "release check: window frame $size, spread of greys $spread"
[ "$size" = 720x1280 ]
awk -v s="$spread" 'BEGIN { exit !(s > 0.02) }'
# The README's download steps, as a player types them, with the archive's version for VERSION.
version="$(basename "$archive" | sed -E 's/^TessalyGame-(.*)-linux-x64\.tar\.gz$/\1/')"
mkdir -p "$work/download"
ln -s "$archive" "$work/download/$(basename "$archive")"
steps="$(awk '/^```sh release$/ { on = 1; next } /^```/ { on = 0 } on && NF' "$readme")"
[ -n "$steps" ] || { echo "release check: no download steps in the README"; exit 1; }
(cd "$work/download" && while IFS= read -r step; do
  step="${step//VERSION/$version}"
  echo "release check: README step: $step"
  case "$step" in
    tar\ *) eval "$step" ;;
    # The last step starts the game, which stays open until closed: three frames show it starts.
    *) xvfb-run -a -s "-screen 0 1280x1024x24" env -u DOTNET_ROOT PATH="$work/bin" HOME="$work/home" \
         bash -c "$step --frames 3 --data-dir \"\$HOME/data\"" ;;
  esac
done <<<"$steps")
echo "release check: passed"
