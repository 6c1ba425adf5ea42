#!/usr/bin/env bash
# Runs every `sh` block of README.md, line by line and in order, as a reader would type them from the repository's
# root, with a virtual X screen for the window examples and throwaway data and cache folders. A line fails when
# it exits non-zero; a solver line only when it exits 2 or more (1 is its verdict "not fair"), and a headless shot
# must win. `text` blocks are shown, not run (they open a window until closed, or run for minutes). The README's
# throwaway folder /tmp/tessaly-try becomes one of this run's own, so that runs side by side keep apart.
set -uo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"; fi
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
export XDG_CACHE_HOME="${XDG_CACHE_HOME:-$scratch/cache}" XDG_DATA_HOME="$scratch/data"
unset TESSALY_DATA_DIR

failed=0
ran=0
in_block=0
while IFS= read -r line; do
  if [[ "$line" == '```sh' ]]; then in_block=1; continue; fi
  if [[ "$line" == '```'* ]]; then in_block=0; continue; fi
  [[ $in_block == 1 && -n "$line" ]] || continue
  ran=$((ran + 1))
  eval "${line//\/tmp\/tessaly-try/$scratch/try}" >"$scratch/output" 2>&1
  code=$?
  output="$(cat "$scratch/output")"
  allowed=0
  [[ "$line" == *'$solver '* ]] && allowed=1
  if (( code > allowed )) || [[ "$line" == *--headless*--shot* && "$output" != *'"outcome":"win"'* ]]; then
    echo "README example failed (exit $code): $line"
    echo "$output" | tail -20
    failed=$((failed + 1))
  fi
done < README.md
echo "README examples: $ran run, $failed failed"
exit $(( failed > 0 ))
