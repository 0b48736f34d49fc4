#!/usr/bin/env bash
# Runs every test. Arguments go to 'dotnet test', as in: ./test.sh --filter Track
set -euo pipefail
root=$(dirname "$(readlink -f "$0")")
source "$root/scripts/common.sh"

# The window tests start an X server of their own, so that they neither take nor lose the desktop's focus: nothing
# here uses the desktop's display, or needs one.
unset DISPLAY WAYLAND_DISPLAY
[[ $(uname) != Linux ]] || install_window_packages
# The Bluetooth adapter is tried against a stand-in for BlueZ.
install_missing dbus-daemon python3-dbusmock
build tests
SDL_AUDIO_DRIVER=dummy dotnet test "$root/tests" -c Release --no-build "$@"
