#!/usr/bin/env bash
# Runs the window RUNS times (default 20), each a 400-frame screenshot run on a fresh profile, while every
# core but one is kept busy; any run that does not end cleanly fails the check. Run by hand, after a
# Release build:  bash bench/window-crash-check.sh [RUNS]
# FRAMES (default 400) sets the length of a run; BUSY=0 leaves the cores idle. Without a DISPLAY a virtual
# X server (Xvfb) of its own is started. KEEP=DIR keeps the runs that failed there, each with its core dump
# (for gdb: gdb dotnet DIR/runN/core* -batch -ex "thread apply all bt").
set -u
runs=${1:-20}
frames=${FRAMES:-400}
busy=${BUSY:-$(( $(nproc) - 1 ))}
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dll=$root/src/Desktop/bin/Release/net10.0/NukoFarm.Desktop.dll
[[ -f $dll ]] || { echo "build first: dotnet build NukoFarm.slnx -c Release" >&2; exit 2; }
work=$(mktemp -d)
pids=()
xvfb=
cleanup() {
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null; done
  [[ -n $xvfb ]] && kill "$xvfb" 2>/dev/null
  wait 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 130' INT TERM

source "$root/bench/virtual-display.sh"
start_virtual_display "$work" || exit 2

# Each busy loop ends by itself after an hour even if this script is killed without its clean-up.
for _ in $(seq "$busy"); do
  ( end=$((SECONDS + 3600)); while ((SECONDS < end)); do :; done ) &
  pids+=($!)
done
echo "window check: $runs runs of $frames frames on $DISPLAY, $busy of $(nproc) cores busy"

failed=0
for i in $(seq "$runs"); do
  data="$work/run$i"
  mkdir -p "$data"
  (cd "$data" && { [[ -n ${KEEP:-} ]] && ulimit -c unlimited; true; } && XDG_DATA_HOME=$data NUKOFARM_ASSETS=$root/assets dotnet exec "$dll" --screenshot "$data/shot.png" --frames "$frames" ${ARGS:-} \
    >"$data/out" 2>&1)
  code=$?
  if ((code == 0)); then
    echo "run $i: ended cleanly"
  else
    failed=$((failed + 1))
    echo "run $i: exit code $code"
    tail -n 5 "$data/out" | sed 's/^/    /'
    [[ -n ${KEEP:-} ]] && mkdir -p "$KEEP" && cp -r "$data" "$KEEP/"
  fi
done
echo "window check: $((runs - failed)) of $runs runs ended cleanly"
((failed == 0))
