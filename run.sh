#!/usr/bin/env bash
# Builds if need be, and starts the game or the level editor: ./run.sh [--editor] [--data DIR]
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

packages=("${play_packages[@]}" libnotify-bin)
[[ " $* " != *" --editor "* ]] || packages+=(zenity)
need_packages "${packages[@]}"
build src/Glintvolley.Desktop
exec dotnet "$program" "$@"
