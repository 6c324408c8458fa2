#!/usr/bin/env bash
# Sends a storm of random input to the real window: clicks, drags, key taps and holds (F11, F12,
# Ctrl+F12, Escape, Enter, Alt+Enter, the ride keys), window resizes. Then asks the game to close
# (SIGTERM) and checks that it ran to a clean exit with no error in its log.
# Usage: tools/input-storm.sh [events] [seed]   (defaults 100000 and 1; needs a display and xdotool,
# e.g. xvfb-run -a -s "-screen 0 1280x720x24" tools/input-storm.sh)
set -euo pipefail
cd "$(dirname "$0")/.."
events=${1:-100000}
seed=${2:-1}
data=$(mktemp -d /tmp/lanesplit-storm-XXXXXX)
dotnet build src/Lanesplit.Desktop -c Release -v q -nologo >/dev/null
dotnet src/Lanesplit.Desktop/bin/Release/net10.0/Lanesplit.dll --data "$data" --seed "$seed" >"$data/console.txt" 2>&1 &
game=$!
for _ in $(seq 1 600); do
    grep -q "first frame shown" "$data/lanesplit.log" 2>/dev/null && break
    sleep 0.1
done
window=$(xdotool search --name '^Lanesplit$' | head -1)
started=$(date +%s)

# The events, as xdotool commands, one a line; each line is one event.
python3 - "$events" "$seed" "$window" >"$data/events.txt" <<'PY'
import random, sys
count, seed, window = int(sys.argv[1]), int(sys.argv[2]), sys.argv[3]
r = random.Random(seed)
taps = ["Escape", "Return", "Left", "Right", "Up", "Down", "space", "x", "h", "p", "a", "d", "w", "s", "F3", "Tab",
        "F11", "alt+Return"]
rare = ["F12", "ctrl+F12"]  # each writes a screenshot: kept rare so the storm does not fill the disk
held = ["Up", "Left", "Right", "Down", "space", "Escape", "Return"]
lines = []
while len(lines) < count:
    x, y = r.randrange(0, 1280), r.randrange(0, 720)
    roll = r.random()
    if roll < 0.30:
        lines += [f"mousemove {x} {y}", "click 1"]
    elif roll < 0.42:
        lines += [f"mousemove {x} {y}", "mousedown 1"]
        lines += [f"mousemove {r.randrange(0, 1280)} {r.randrange(0, 720)}" for _ in range(r.randrange(1, 5))]
        lines.append("mouseup 1")
    elif roll < 0.80:
        lines.append("key --delay 0 " + r.choice(taps))
    elif roll < 0.81:
        lines.append("key --delay 0 " + r.choice(rare))
    elif roll < 0.93:
        k = r.choice(held)
        lines += [f"keydown {k}", f"mousemove {x} {y}", f"keyup {k}"]
    else:
        lines.append(f"windowsize {window} {r.randrange(480, 1700)} {r.randrange(270, 960)}")
for line in lines[:count]:
    print(line)
PY

# Sent in chunks, with a breath between them, so the storm lasts a while and the game sees every kind
# of frame (menus, loading, rides, full screen and back).
split -l 500 "$data/events.txt" "$data/chunk-"
for chunk in "$data"/chunk-*; do
    if ! kill -0 "$game" 2>/dev/null; then break; fi
    xdotool - <"$chunk" 2>/dev/null || true
    sleep 0.05
done
sent=$(($(date +%s) - started))

alive=yes
kill -0 "$game" 2>/dev/null || alive=no
[ "$alive" = yes ] && kill -TERM "$game"
status=0
wait "$game" || status=$?
errors=$(grep -c " ERROR " "$data/lanesplit.log" || true)
shots=$(find "$data/screenshots" -name '*.png' 2>/dev/null | wc -l)
echo "events: $events in ${sent} s; game alive after the storm: $alive; exit status: $status; error lines in the log: $errors; screenshots: $shots"
if [ "$alive" != yes ] || [ "$status" -ne 0 ] || [ "$errors" -ne 0 ]; then
    grep " ERROR " "$data/lanesplit.log" | head -20 || true
    tail -20 "$data/console.txt"
    echo "kept for a look: $data"
    exit 1
fi
rm -rf "$data"
