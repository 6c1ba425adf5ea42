#!/usr/bin/env bash
# Runs every example block of README.md, line by line and in order, as a reader would type them from the
# repository's root, with a virtual X screen for the window examples and throwaway data and cache folders. A line
# fails when it exits non-zero (a solver line may exit 1, its verdict "not fair", once it printed its summary),
# and a headless shot must win. Lines that set a name run whatever is skipped. The README's throwaway folder
# /tmp/tessaly-try becomes one of this run's own, so that runs side by side keep apart. The word after `sh` says how a block that cannot run as it stands is run:
#   window     it opens the window until closed: run with --frames 3 after its own arguments
#   ci         it is what CI runs around these tests: checked to be a command of .ci/run or scripts/test.sh
#   release    the download's steps: scripts/check-release.sh runs them on the archive it checks
#   repo-copy  it rewrites files of the repository: run in a scratch copy holding levels 1 and 2 alone
#   bench      it measures for minutes: run with BenchmarkDotNet's --list flat, which builds and lists them
# `--skip KIND` leaves one kind out and `--only KIND` runs it alone: the suite skips the solver's minute-long
# repo-copy lines, which scripts/test.sh runs after it.
set -uo pipefail
skip="" only=""
case "${1:-}" in
  --skip) skip="$2" ;;
  --only) only="$2" ;;
  "") ;;
  *) echo "usage: scripts/readme-examples.sh [--skip KIND | --only KIND]" >&2; exit 2 ;;
esac
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"; fi
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
export XDG_CACHE_HOME="${XDG_CACHE_HOME:-$scratch/cache}" XDG_DATA_HOME="$scratch/data"
unset TESSALY_DATA_DIR

# The scratch repository: the solver finds its checkout by TessalyGame.slnx and writes below it.
make_repo_copy() {
  local copy="$scratch/repo"
  [ -d "$copy" ] && return
  mkdir -p "$copy/docs/levels"
  cp TessalyGame.slnx "$copy/"
  cp -r Resources "$copy/"
  ln -s "$PWD/tools" "$copy/tools"
  for file in LevelsData.json LevelSolutions.json; do
    grep -E '^\{"levelNumber":(1|2),' "Resources/Json/$file" >"$copy/Resources/Json/$file"
  done
}

run_line() { # kind line
  local kind="$1" line="${2//\/tmp\/tessaly-try/$scratch/try}"
  case "$kind" in
    window) eval "$line --frames 3" ;;
    bench) eval "$line --list flat" ;;
    repo-copy) make_repo_copy; (cd "$scratch/repo" && eval "$line") ;;
    ci) grep -qxF "exec $line" .ci/run || grep -qE "^ *${line%% *}( |$)" scripts/test.sh ||
          { echo "not run by .ci/run or scripts/test.sh"; return 1; } ;;
    *) eval "$line" ;;
  esac
}

failed=0
ran=0
kind=""
while IFS= read -r line; do
  if [[ "$line" =~ ^\`\`\`sh( (.*))?$ ]]; then kind="${BASH_REMATCH[2]:-plain}"; continue; fi
  if [[ "$line" == '```'* ]]; then kind=""; continue; fi
  [[ -n "$kind" && "$kind" != release && -n "$line" ]] || continue
  # A block's names (game=..., solver=...) are set whatever is skipped, for the lines after it.
  if [[ "$line" =~ ^[A-Za-z_]+= ]]; then eval "$line"; continue; fi
  [[ "$kind" != "$skip" && ( -z "$only" || "$kind" == "$only" ) ]] || continue
  ran=$((ran + 1))
  run_line "$kind" "$line" >"$scratch/output" 2>&1
  code=$?
  output="$(cat "$scratch/output")"
  allowed=0
  # The solver's exit 1 is its verdict, so it counts only when the solver ran to its summary.
  [[ "$line" == *'$solver '* && "$output" =~ [0-9]+\ levels,\ [0-9]+\ not\ fair ]] && allowed=1
  if (( code > allowed )) || [[ "$line" == *--headless*--shot* && "$output" != *'"outcome":"win"'* ]]; then
    echo "README example failed (exit $code, $kind): $line"
    echo "$output" | tail -20
    failed=$((failed + 1))
  fi
done < README.md
echo "README examples: $ran run, $failed failed"
exit $(( failed > 0 ))
