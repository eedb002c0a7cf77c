#!/usr/bin/env bash
set -euo pipefail
root=$(dirname "$0")
"$root/scripts/build.sh" tests/Quellfire.Playtest
display=()
if [[ " $* " =~ " --"(window|all)" " && -z "${DISPLAY:-}" && $(uname) == Linux ]]; then
    display=(xvfb-run -a -s "-screen 0 2560x1440x24")
fi
exec "${display[@]}" dotnet "$root/artifacts/bin/Quellfire.Playtest/release/Quellfire.Playtest.dll" "$@"
