#!/usr/bin/env bash
# Times the window's frames (--frame-times) on six screens in a 540x960 window: the main menu, the character
# choice panel with its eight animated figures (opened by taps through the settings; frames 320 to 560, once it
# is fully open), level 5, and the farm view with every farm item (a returning player's profile, written with the
# taps that open the view by the bench's --farm-view-profile; frames 320 to 560), then the board full of 3D powers
# and the heaviest token blast (frames 300 to 599; the two take turns run by run, so both see the same load of the
# machine). Each is run RUNS times (default 2), all but the farm view on a fresh profile; the figures are those the game
# prints: the busiest second's frame time and stages, and the processor time of all threads (the software GL's
# included), which moves far less than the wall time with the machine's load, and (on Linux) the game thread's own
# processor time, the drawing's share of it apart. Run by hand, after a Release build:
#   bash bench/window-frame-times.sh [RUNS]
# GAME=PATH times another build's NukoFarm.Desktop.dll. Without a DISPLAY a virtual X server (Xvfb) of its own is started.
set -u
runs=${1:-2}
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dll=${GAME:-$root/src/Desktop/bin/Release/net10.0/NukoFarm.Desktop.dll}
bench=$root/bench/NukoFarm.Bench/bin/Release/net10.0/NukoFarm.Bench.dll
[[ -f $dll && -f $bench ]] || { echo "build first: dotnet build NukoFarm.slnx -c Release" >&2; exit 2; }
work=$(mktemp -d)
xvfb=
cleanup() {
  [[ -n $xvfb ]] && kill "$xvfb" 2>/dev/null
  wait 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 130' INT TERM

source "$root/bench/virtual-display.sh"
start_virtual_display "$work" || exit 2
export LIBGL_ALWAYS_SOFTWARE=1

# In a 540x960 window the settings opener stands at (87, 897), the settings' character picture at (491, 480).
screens=(
  "main menu|--frames 400"
  "character choice panel|--frames 560 --time-from 320 --tap 87,897@150;491,480@230"
  "level 5|--frames 600 --time-from 300 --play 5"
  "farm view|--frames 560 --time-from 320 --tap FARM"
  "power board and token blast|--frames 600 --time-from 300"
)
echo "window frame times: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg), $runs runs a screen"
for entry in "${screens[@]}"; do
  name=${entry%%|*}
  read -r -a args <<<"${entry#*|}"
  scenes=(MainScene)
  [[ $name == "power board and token blast" ]] && scenes=(PowerBoardCheck TokenBlastCheck)
  for i in $(seq "$runs"); do
    for scene in "${scenes[@]}"; do
      data="$work/$i"
      rm -rf "$data" && mkdir -p "$data"
      if [[ $name == "farm view" ]]; then
        taps=$(cd "$data" && NUKOFARM_ASSETS=$root/assets dotnet exec "$bench" --farm-view-profile "$data" 540x960 2>&1) \
          || { echo "$name, run $i: no profile: $taps"; continue; }
        taps=${taps##*$'\n'}
        args=("${args[@]/FARM/$taps}")
      fi
      out=$(cd "$data" && XDG_DATA_HOME=$data NUKOFARM_ASSETS=$root/assets dotnet exec "$dll" --size 540x960 --scene "$scene" --seed 7 \
        --frame-times "${args[@]}" 2>&1)
      busiest=$(grep -o 'busiest second.*' <<<"$out")
      label=$name
      [[ $scene != MainScene ]] && label="$scene (load $(cut -d' ' -f1 /proc/loadavg))"
      echo "$label, run $i: ${busiest:-no figures: $(tail -n 2 <<<"$out")}"
    done
  done
done
