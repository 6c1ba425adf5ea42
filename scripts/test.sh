#!/usr/bin/env bash
# Runs every test on a fresh machine: installs the virtual X screen the window tests need, runs the suites and the
# README's solver examples (a minute on every core, so not inside the suites), then
# builds the release archives (a broken publish fails the run) and plays the Linux one without .NET; the archives
# stay in out/release. Set SKIP_RELEASE=1 to run the suites alone.
set -euo pipefail
cd "$(dirname "$0")/.."
if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v convert >/dev/null 2>&1 || ! command -v zip >/dev/null 2>&1; then
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq xvfb xauth imagemagick zip >/dev/null
fi
dotnet build TessalyGame.slnx -c Release -v q -nologo
dotnet test TessalyGame.slnx -c Release --no-build -v q -nologo
scripts/readme-examples.sh --only repo-copy
if [ "${SKIP_RELEASE:-}" != 1 ]; then
  scripts/publish.sh out/release
  scripts/check-release.sh out/release/TessalyGame-*-linux-x64.tar.gz
fi
