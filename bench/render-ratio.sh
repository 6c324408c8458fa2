#!/usr/bin/env bash
# The renderer's overhead over a bare raylib loop drawing the same frame: the game's renderer (A) and the
# bare loop (B) in turns in one window, A B A B, printing each turn and the ratio of the medians.
# Usage: bench/render-ratio.sh [dump file | --peak] [--frames n] [--rounds r]
# (a dump comes from the program's --dump-frame <seconds> <file>; --peak, the default, takes the
# headless ride's peak-traffic frame).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build bench/Lanesplit.Bench -c Release -v q >/dev/null
run=(bench/Lanesplit.Bench/bin/Release/net10.0/Lanesplit.Bench render "${1:---peak}" "${@:2}")
if [ -n "${DISPLAY:-}" ]; then exec "${run[@]}"; fi
exec xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}"
