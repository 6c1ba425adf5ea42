#!/usr/bin/env bash
# Runs every test on a fresh machine: installs the virtual X screen the window test needs, then the suites.
set -euo pipefail
cd "$(dirname "$0")/.."
if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v convert >/dev/null 2>&1; then
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq xvfb xauth imagemagick >/dev/null
fi
dotnet build TessalyGame.slnx -c Release -v q -nologo
dotnet test TessalyGame.slnx -c Release --no-build -v q -nologo
