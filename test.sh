#!/usr/bin/env bash
set -euo pipefail
cd "$(dirname "$0")"
scripts/install-packages.sh
scripts/build.sh # also packs the assets and runs their checks

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
DOTNET_CLI_UI_LANGUAGE=en dotnet test tests/Quellfire.Tests -c Release --no-build --tl:off | tee "$log" || status=1
./playtest.sh --all | tee -a "$log" || status=1
scripts/drive-window.sh | tee -a "$log" || status=1

# A run that broke off before its own summary still counts as a failure.
awk -v status=$status '
    /^(Passed|Failed)! +- Failed:/ { failed += $4; passed += $6 }
    /^[0-9]+ passed, [0-9]+ failed$/ { passed += $1; failed += $3 }
    END { printf "\n%d passed, %d failed\n", passed, (failed ? failed : status) }' "$log"
exit $status
