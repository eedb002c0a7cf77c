#!/usr/bin/env bash
set -euo pipefail
root=$(dirname "$0")
"$root/scripts/build.sh" src/Quellfire.Desktop
exec dotnet "$root/artifacts/bin/Quellfire.Desktop/release/Quellfire.Desktop.dll" "$@"
