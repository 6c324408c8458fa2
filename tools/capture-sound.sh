#!/usr/bin/env bash
# Records what the running game really plays and measures it (figures in docs/sounds.md).
#
# Starts its own sound server with a null sink (installing the PulseAudio tools with apt when they are
# missing) and a display of its own, records the sink's monitor for two minutes while a scripted rider
# rides the suburb at 150 km/h straight down its lane, traffic passing on both sides, crashing into the
# traffic ahead; on each game-over screen it presses Restart (its default button) and rides again. Then two rides of the passing rider bot held at 150 km/h, one with the
# music off and one with the sound off, for the engine against the music. Prints the measures of
# tools/SoundPreview --capture.
#
# Usage: tools/capture-sound.sh [output folder]   (default /tmp/lanesplit-capture)
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-/tmp/lanesplit-capture}
mkdir -p "$out"

if ! command -v pulseaudio >/dev/null || ! command -v parecord >/dev/null; then
    sudo=$([ "$(id -u)" = 0 ] || echo sudo)
    $sudo apt-get install -y -q pulseaudio pulseaudio-utils >/dev/null
fi
for tool in Xvfb xdotool sqlite3; do command -v $tool >/dev/null || { echo "needs $tool" >&2; exit 1; }; done

# A sound server of our own, away from any session's: its own runtime folder, a null sink at 48 kHz.
export XDG_RUNTIME_DIR="$out/runtime"
export PULSE_RUNTIME_PATH="$XDG_RUNTIME_DIR/pulse"
mkdir -p "$PULSE_RUNTIME_PATH"
export PULSE_SERVER="unix:$PULSE_RUNTIME_PATH/native"
pulseaudio -n --daemonize=yes --exit-idle-time=-1 --disallow-exit --use-pid-file=yes \
    --load="module-native-protocol-unix socket=$PULSE_RUNTIME_PATH/native auth-anonymous=1" \
    --load="module-null-sink sink_name=capture rate=48000 channels=2"
# A display of our own too, so the keys go to this game's window.
display=:$((200 + RANDOM % 500))
Xvfb "$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
xserver=$!
export DISPLAY=$display
stop_servers() { pulseaudio --kill 2>/dev/null || true; kill "$xserver" 2>/dev/null || true; }
trap stop_servers EXIT
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
pactl set-default-sink capture

dotnet build "$repo/src/Lanesplit.Desktop" -c Release -v q >/dev/null
dotnet build "$repo/tools/SoundPreview" -c Release -v q >/dev/null
game=("$repo/src/Lanesplit.Desktop/bin/Release/net10.0/Lanesplit")

now() { date +%s.%N; }
since() { awk -v a="$(now)" -v b="$1" 'BEGIN { printf "%.2f", a - b }'; }
lines() { local n; n=$(grep -c "$1" "$2/lanesplit.log" 2>/dev/null) || true; echo "${n:-0}"; }

# A fresh data folder past the first ride's hints (one of them freezes the ride until a key), made by
# starting the game once and writing into its store; with a switch given ("CanPlayMusic" or
# "CanPlaySound") that switch is written off too.
fresh_data() {
    local data=$1 switch=${2:-}
    rm -rf "$data"; mkdir -p "$data"
    "${game[@]}" --data "$data" --quit-after 0 >/dev/null 2>&1 || true
    local keys="('isForTheFirstTime', 1, 1)"
    [ -n "$switch" ] && keys="$keys, ('$switch', 1, 0)"
    sqlite3 "$data/settings.db" "INSERT INTO settings (key, type, value) VALUES $keys
        ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value;"
}

# Records the sink while the game runs with the given options; returns once the game has ended.
record() {
    local wav=$1; shift
    parecord --device=capture.monitor --rate=48000 --channels=2 --format=s16le --file-format=wav "$wav" &
    recorder=$!
    start=$(now)
    "${game[@]}" "$@" >"$wav.log" 2>&1 &
    runner=$!
}

stop_recording() {
    kill "$recorder" 2>/dev/null || true
    wait "$recorder" 2>/dev/null || true
}

# 1. The ride with its crash, the game-over screen and a Restart.
data="$out/ride-data"; events="$out/events.txt"; : >"$events"
fresh_data "$data"
# A rider keeping its lane at 150 km/h meets the traffic ahead soon enough; each game-over screen is
# left by Restart after 6 s, until two minutes have been recorded. The first crash, game over, Restart
# and next ride are the ones measured.
record "$out/ride.wav" --data "$data" --ride 1 --mode 1 --seed 3 --speed-after 4 150 --quit-after 200
starts=0; ends=0; overs=0
while kill -0 "$runner" 2>/dev/null; do
    n=$(lines 'Ride: start' "$data"); if [ "$n" -gt "$starts" ]; then starts=$n; echo "$(since "$start") $([ "$n" = 1 ] && echo ride || echo ride2)" >>"$events"; fi
    n=$(lines 'Ride: end' "$data"); if [ "$n" -gt "$ends" ]; then ends=$n; echo "$(since "$start") crash" >>"$events"; fi
    n=$(lines 'Game over:' "$data")
    if [ "$n" -gt "$overs" ]; then
        overs=$n
        echo "$(since "$start") gameover" >>"$events"
        sleep 6
        window=$(xdotool search --onlyvisible --name . 2>/dev/null | tail -1 || true)
        [ -n "$window" ] && xdotool windowactivate --sync "$window" 2>/dev/null || true
        xdotool key Return 2>/dev/null || true
        echo "$(since "$start") restart" >>"$events"
    fi
    if awk -v t="$(since "$start")" 'BEGIN { exit !(t > 130) }'; then kill "$runner" 2>/dev/null || true; fi
    sleep 0.1
done
stop_recording
cat "$events"

# 2. and 3. The engine alone and the music alone, the same ride held at 150 km/h for 25 s.
for pass in engine:CanPlayMusic music:CanPlaySound; do
    name=${pass%%:*}; switch=${pass#*:}
    fresh_data "$out/$name-data" "$switch"
    record "$out/$name.wav" --data "$out/$name-data" --ride 1 --mode 1 --seed 1 --autopilot --speed-after 4 150 --quit-after 25
    wait "$runner" || true
    stop_recording
done

dotnet run --project "$repo/tools/SoundPreview" -c Release --no-build -- \
    --capture "$out/ride.wav" "$events" "$out/engine.wav" "$out/music.wav" | tee "$out/figures.md"
