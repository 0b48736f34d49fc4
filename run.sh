#!/usr/bin/env bash
# Builds the game if anything has changed, and starts it. `./run.sh --help` lists the options.
set -euo pipefail
root=$(dirname "$(readlink -f "$0")")
source "$root/scripts/common.sh"

program=$root/artifacts/bin/Vantor.Desktop/release/Vantor.Desktop.dll
stamp=$root/artifacts/run.stamp

is_stale() {
  [[ ! -f $program || ! -f $stamp ]] ||
    [[ -n $(find "$root/src" "$root/content" "$root"/*.props -newer "$stamp" -print -quit) ]]
}

if is_stale; then
  [[ -t 2 ]] && echo "Building Vantor Racing..." >&2
  build src/desktop
  touch "$stamp"
fi

exec dotnet "$program" "$@"
