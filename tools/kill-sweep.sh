#!/usr/bin/env bash
# Kills a purchase of every kind (and a ride's end) at each write to the store's journal, and checks
# that the next start finds the money and the item agreeing. Needs strace. Prints one line per kind
# and the sum; exits 1 when any kill disagrees. Optional arguments name the kinds to sweep.
set -euo pipefail
cd "$(dirname "$0")/.."
command -v strace >/dev/null || { echo "kill-sweep: strace is needed (apt-get install strace)" >&2; exit 2; }
dotnet build tools/KillSweep -c Release -v q -nologo >/dev/null
dotnet tools/KillSweep/bin/Release/net10.0/KillSweep.dll sweep "$@"
