#!/usr/bin/env bash
# The developers' tool: ./dev.sh --help lists its verbs. Standard output holds nothing but JSON lines.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

need_packages "${play_packages[@]}" xvfb
build tools/Glintvolley.Dev

draws=false
[[ ${1-} == gallery || ${1-} == bench || " $* " == *" --shots"* ]] && draws=true
if $draws && [[ $OSTYPE == linux* && -z ${DISPLAY-}${WAYLAND_DISPLAY-} ]]; then
  # The server picks a free display itself and says when it is ready, so that runs side by side never collide.
  exec {ready}< <(exec Xvfb -displayfd 1 -screen 0 1920x1400x24 -nolisten tcp -noreset 2>/dev/null)
  trap "kill $! 2>/dev/null" EXIT
  read -r number <&"$ready" || { echo "There is no display, and Xvfb could not be started." >&2; exit 1; }
  DISPLAY=:$number dotnet "$program" "$@"
else
  exec dotnet "$program" "$@"
fi
