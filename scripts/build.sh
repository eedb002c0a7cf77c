#!/usr/bin/env bash
# Builds one project (or the solution) when it is stale, and prints only what went wrong.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_TieredPGO=0 DOTNET_gcServer=0 # both only cost time in a compiler that runs for seconds
output=$(dotnet build "${1:-Quellfire.slnx}" -c Release -m:2 --disable-build-servers -v:q -clp:NoSummary "${@:2}" 2>&1) && exit 0
echo "$output" >&2
exit 1
