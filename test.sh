#!/usr/bin/env bash
# Runs every test. Arguments go to 'dotnet test', as in: ./test.sh --filter Track
set -euo pipefail
root=$(dirname "$(readlink -f "$0")")
source "$root/scripts/common.sh"

# Always a display of its own, so that the window tests neither take nor lose the desktop's focus.
unset DISPLAY WAYLAND_DISPLAY
# The Bluetooth adapter is tried against a stand-in for BlueZ.
install_missing dbus-daemon python3-dbusmock
build tests
SDL_AUDIO_DRIVER=dummy with_display dotnet test "$root/tests" -c Release --no-build "$@"
