#!/usr/bin/env bash
# Starts the real executable on a virtual display and plays the tutorial's first steps with a real mouse and keyboard.
# The game is followed by what it shows: it keeps the texts on its screen in a file, where the tutorial's instructions appear.
set -euo pipefail
cd "$(dirname "$0")/.."
[[ $(uname) == Linux ]] || exit 0
[[ ${1:-} == --on-display ]] || exec xvfb-run -a -s "-screen 0 1600x900x24" scripts/drive-window.sh --on-display

# Words of the instructions, as the English texts have them.
readonly aim="to use your scope" fire="On target." wounded="to use a health kit" healed="Patched up."
data=$(mktemp -d)
LC_ALL=en_US.UTF-8 LANG=en_US.UTF-8 dotnet artifacts/bin/Quellfire.Desktop/release/Quellfire.Desktop.dll --data "$data" \
    --screen-text "$data/screen.txt" &
game=$!
trap 'kill $game 2>/dev/null || true; wait; rm -rf "$data"' EXIT

fail() {
    tail -n 20 "$data/game.log"
    printf 'FAILED the real window: %s\n0 passed, 1 failed\n' "$1"
    exit 1
}

# wait_for WHAT COMMAND...: repeats the command until it succeeds.
wait_for() {
    local deadline=$((SECONDS + 180))
    until "${@:2}"; do
        kill -0 $game 2>/dev/null && ((SECONDS < deadline)) || fail "waited in vain for $1"
        sleep 0.5
    done
}

shown() { grep -qsF "$1" "$data/screen.txt"; }

# answered PANEL ACTION...: a control takes input only a moment after its instruction, so the action is repeated.
answered() { shown "$1" || { xdotool "${@:2}" && sleep 3 && shown "$1"; }; }

# The window is smaller than the display, and a captured mouse cannot leave it.
mouse_is_free() { xdotool mousemove 0 0 && [[ $(xdotool getmouselocation) == "x:0 y:0 "* ]]; }
mouse_is_captured() { ! mouse_is_free; }

wait_for "the window" xdotool search --onlyvisible --name Quellfire windowfocus mousemove 800 450
wait_for "the tutorial" shown "$aim"
wait_for "the battle to capture the mouse" mouse_is_captured
wait_for "the right button to raise the scope" answered "$fire" click 3
wait_for "the left button to fire" answered "$wounded" click 1
wait_for "H to heal" answered "$healed" key h
xdotool key space
wait_for "the question about skipping to free the mouse" mouse_is_free

peak=$(awk '/VmHWM/ { print int($2 / 1024) }' /proc/$game/status)
kill $game
wait $game || fail "the game did not close in good order"
! grep -q " Error: " "$data/game.log" || fail "the game logged an error"
printf 'passed the real window, with %s MB of memory at most\n1 passed, 0 failed\n' "$peak"
