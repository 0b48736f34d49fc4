#!/usr/bin/env bash
# Developer tools: script, tour, bench, bake and monkey. Try --help. Without a desktop they run on a virtual display
# that xvfb-run starts, installed where it is missing.
set -euo pipefail
root=$(dirname "$(readlink -f "$0")")
source "$root/scripts/common.sh"

build src/tools
with_display dotnet "$root/artifacts/bin/Vantor.Tools/release/Vantor.Tools.dll" "$@"
