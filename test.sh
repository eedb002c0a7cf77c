#!/usr/bin/env bash
set -euo pipefail
cd "$(dirname "$0")"
scripts/install-packages.sh
scripts/build.sh # also packs the assets and runs their checks
dotnet test tests/Quellfire.Tests -c Release --no-build
