#!/usr/bin/env bash
# Plays a playtest in real time through a virtual sound device, records the device, and prints the level of each stretch:
# from each step or picture of the first player to the next. Usage: scripts/record-sound.sh PLAYTEST [FOLDER [OPTION...]]
set -euo pipefail
cd "$(dirname "$0")/.."
playtest=${1:?which playtest}
folder=$(realpath -m "${2:-artifacts/sound}")
[[ $(uname) == Linux ]] || { echo "Recording needs Linux." >&2; exit 1; }
scripts/install-packages.sh sound
scripts/build.sh tests/Quellfire.Playtest
mkdir -p "$folder"
rm -f "$folder/$playtest "*.marks

# A sound server of its own, with no card: a null sink is the device, and its monitor is what the player would hear.
server=$(mktemp -d)
export PULSE_RUNTIME_PATH=$server PULSE_STATE_PATH=$server PULSE_SERVER=unix:$server/native PULSE_COOKIE=$server/cookie
pulseaudio -n --daemonize=no --exit-idle-time=-1 --disable-shm=yes --log-target=stderr --log-level=error \
    --load="module-native-protocol-unix socket=$server/native auth-anonymous=1" \
    --load="module-null-sink sink_name=quellfire rate=44100 channels=2 format=float32le" \
    --load="module-always-sink" 2>"$server/log" &
sound=$!
recorder=
trap '[[ -z $recorder ]] || kill $recorder 2>/dev/null; kill $sound 2>/dev/null; wait; rm -rf "$server"' EXIT
until pactl set-default-sink quellfire 2>/dev/null; do
    kill -0 $sound 2>/dev/null || { cat "$server/log" >&2; exit 1; }
    sleep 0.2
done

# Raw samples, so that the file's size tells how long the device has been heard, and so when the recording began.
raw="$server/heard.raw" wav="$folder/$playtest.wav"
parec -d quellfire.monitor --format=float32le --rate=44100 --channels=2 --latency-msec=10 >"$raw" &
recorder=$!
until (($(stat -c %s "$raw") >= 44100 * 8 / 2)); do kill -0 $recorder || exit 1; sleep 0.1; done
started=$(awk -v now="$(date +%s.%N)" -v bytes="$(stat -c %s "$raw")" 'BEGIN { printf "%.3f", now - bytes / (44100 * 8) }')
status=0
./playtest.sh "$playtest" --speakers --record "$folder" "${@:3}" || status=$?
sleep 1
kill $recorder
wait $recorder 2>/dev/null || true
recorder=
sox -t raw -e floating-point -b 32 -r 44100 -c 2 "$raw" "$wav"

marks=("$folder/$playtest "*.marks)
[[ -e ${marks[0]} ]] || { echo "The playtest marked no step." >&2; exit 1; }
printf '\n%s through the virtual device; levels in dBFS, the floor being the quietest second\n' "$playtest"
# The marks first, as seconds into the recording, then every sample as text, gathered in tenths of a second.
{ awk -F '\t' -v started="$started" '{ printf "mark %.3f %s\n", $2 - started, $3 }' "${marks[0]}"; sox "$wav" -t dat -; } | awk '
    function db(x) { return x > 0 ? sprintf("%.1f", 20 * log(x) / log(10)) : "-inf" }
    $1 == "mark" { at[++count] = $2; line = $0; sub(/^mark [^ ]+ /, "", line); name[count] = line; next }
    $1 == ";" { next }
    {
        bin = int($1 * 10)
        squares[bin] += $2 * $2 + $3 * $3; samples[bin] += 2
        for (i = 2; i <= 3; i++) { v = $i < 0 ? -$i : $i; if (v > peak[bin]) peak[bin] = v; if (v >= 1) over++ }
        last = bin
    }
    END {
        at[0] = 0; name[0] = "before the first mark"; at[count + 1] = (last + 1) / 10
        printf "%8s %7s %7s %7s %7s  %s\n", "from s", "for s", "RMS", "peak", "floor", "stretch"
        for (m = 0; m <= count; m++) {
            from = int(at[m] * 10 + 0.5); to = int(at[m + 1] * 10 + 0.5); if (to > last + 1) to = last + 1
            if (to <= from) continue
            sum = 0; n = 0; top = 0; floor = -1
            for (b = from; b < to; b++) { sum += squares[b]; n += samples[b]; if (peak[b] > top) top = peak[b] }
            # The quietest whole second, or the whole stretch when it is shorter.
            width = to - from < 10 ? to - from : 10
            for (b = from; b + width <= to; b++) {
                s = 0; k = 0
                for (j = b; j < b + width; j++) { s += squares[j]; k += samples[j] }
                rms = k ? sqrt(s / k) : 0
                if (floor < 0 || rms < floor) floor = rms
            }
            if (n) printf "%8.1f %7.1f %7s %7s %7s  %s\n", from / 10, (to - from) / 10, db(sqrt(sum / n)), db(top), db(floor), name[m]
        }
        printf "samples at or past full scale: %d\n", over
    }'
exit $status
