#!/usr/bin/env bash
# The authors' tool: ./dev.sh --help lists its verbs.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/prepare.sh"

install_missing "${DRAWING_PACKAGES[@]}"
[[ ${1:-} != bench ]] || install_missing "${WINDOW_PACKAGES[@]}" "${VIRTUAL_SCREEN_PACKAGES[@]}"
build "$root/tools/Tumblebones.Dev"
exec dotnet "$root/tools/Tumblebones.Dev/bin/Debug/net10.0/Tumblebones.Dev.dll" "$@"
