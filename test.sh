#!/usr/bin/env bash
# Builds with warnings as errors, checks the formatting and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

# The window tests start an Xvfb of their own for each run of the program.
need_packages "${play_packages[@]}" xvfb xdotool openbox wmctrl x11-utils
dotnet build -v q -warnaserror
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet test --no-build "$@"
