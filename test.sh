#!/usr/bin/env bash
# Without flags: the asset checks, the unit tests, every playtest but the long ones, and a few steps in the real window.
# --quick: the asset checks, the unit tests, the screen check in English and the menus' connections.
set -euo pipefail
cd "$(dirname "$0")"
quick=false
case ${1:-} in
    "") ;;
    --quick) quick=true ;;
    *) echo "usage: $0 [--quick]" >&2; exit 2 ;;
esac
scripts/install-packages.sh
scripts/build.sh # also packs the assets and runs their checks

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
DOTNET_CLI_UI_LANGUAGE=en dotnet test tests/Quellfire.Tests -c Release --no-build --tl:off | tee "$log" || status=1
if $quick; then
    for playtest in screens-en menu-connections; do
        ./playtest.sh "$playtest" | tee -a "$log" || { status=1; echo "failed $playtest" | tee -a "$log"; }
    done
else
    ./playtest.sh --all | tee -a "$log" || status=1
    scripts/drive-window.sh | tee -a "$log" || status=1
fi

# A run that broke off before its own summary still counts as a failure.
awk -v status=$status '
    /^(Passed|Failed)! +- Failed:/ { failed += $4; passed += $6 }
    /^[0-9]+ passed, [0-9]+ failed$/ { passed += $1; failed += $3 }
    /^passed [^ ]+ in / { passed++ }
    /^failed [^ ]+$/ { failed++ }
    END { printf "\n%d passed, %d failed\n", passed, (failed ? failed : status) }' "$log"
exit $status
