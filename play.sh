#!/usr/bin/env bash
# Builds and starts the game.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/prepare.sh"

install_missing "${DRAWING_PACKAGES[@]}" "${WINDOW_PACKAGES[@]}"
build "$root/src/Tumblebones.Desktop"
exec dotnet "$root/src/Tumblebones.Desktop/bin/Debug/net10.0/Tumblebones.dll"
