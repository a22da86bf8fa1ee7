#!/usr/bin/env bash
# Plays the game in its window for MINUTES (default 30) with a scripted pointer (xdotool): a round of the
# screens a player visits (the main menu, the watch-my-farm panel and the farm view, the shop, the versus menu,
# a level) after which random swaps on the board and often a press anywhere carry it through the level, its
# result and the panels between, then the back key returns to the menu for the next round. Once a minute the game prints its resident memory after a full collection with what its
# caches and pools hold; at the end the growth from minute FROM (default 5) on is told, and the check fails
# when a later reading stands more than LIMIT MB (default 10) above that minute's. Run by hand, after a Release build:
#   bash bench/window-memory-check.sh [MINUTES]
# The report lines are kept in OUT (default bench-memory.log in a temporary folder, its path printed).
set -u
minutes=${1:-30}
from=${FROM:-5}
limit=${LIMIT:-10}
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dll=$root/src/Desktop/bin/Release/net10.0/NukoFarm.Desktop.dll
[[ -f $dll ]] || { echo "build first: dotnet build NukoFarm.slnx -c Release" >&2; exit 2; }
command -v xdotool >/dev/null || { echo "xdotool is not installed" >&2; exit 2; }
work=$(mktemp -d)
out=${OUT:-$work/bench-memory.log}
game= xvfb=
cleanup() {
  [[ -n $game ]] && kill "$game" 2>/dev/null
  [[ -n $xvfb ]] && kill "$xvfb" 2>/dev/null
  wait 2>/dev/null
}
trap cleanup EXIT
trap 'exit 130' INT TERM

source "$root/bench/virtual-display.sh"
start_virtual_display "$work" || exit 2

# A returning player with lives to spare, so that lost levels never end the play on the no-lives window, at a
# level where the menu shows the farm's camera button (benches installed).
profile=$work/data/NukoFarm/profiles/default
mkdir -p "$profile"
python3 - "$profile/settings.db" <<'PY' || exit 2
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.execute("CREATE TABLE settings (key TEXT NOT NULL PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL) WITHOUT ROWID")
db.executemany("INSERT INTO settings VALUES (?, 'i', ?)", [("lives", 1000), ("coins", 10), ("nivel", 8), ("nivelHighest", 8)])
db.executemany("INSERT INTO settings VALUES (?, 's', ?)", [("idioma", "ENG"), ("IntroShowed", "y"), ("nickame", "Mika"),
    ("abandonExplain_", "y"), ("orvikExplain_", "y"), ("BenchType_", "100000")])
db.commit()
PY

echo "memory check: $minutes minutes of play on $DISPLAY; report in $out"
XDG_DATA_HOME=$work/data NUKOFARM_ASSETS=$root/assets dotnet exec "$dll" --seed 7 --memory-report 60 ${ARGS:-} \
  --seconds $((minutes * 60 + 30)) >"$out" 2>&1 &
game=$!
window=$(timeout 60 xdotool search --sync --name '^Nuko Farm$' | head -n 1)
[[ -n $window ]] || { echo "the window did not open" >&2; exit 1; }

# Pixel places in the 540 x 960 window: the menu's camera button, the watch-my-farm panel's "Watch My Farm", the
# coin counter (the shop), "Versus", the play button and the mascot's OK. The board lies within x 30-510,
# y 250-750; cells are about 54 pixels apart.
press() { xdotool mousemove --window "$window" "$1" "$2" sleep 0.05 mousedown 1 sleep 0.15 mouseup 1 2>/dev/null; sleep "${3:-1}"; }
back() { xdotool key --window "$window" Escape 2>/dev/null; sleep 1; }
swap() {
  local x=$((60 + RANDOM % 420)) y=$((280 + RANDOM % 440)) dx dy
  case $((RANDOM % 4)) in 0) dx=54 dy=0 ;; 1) dx=-54 dy=0 ;; 2) dx=0 dy=54 ;; *) dx=0 dy=-54 ;; esac
  xdotool mousemove --window "$window" $x $y sleep 0.05 mousedown 1 sleep 0.05 mousemove --window "$window" $((x + dx / 2)) $((y + dy / 2)) \
    sleep 0.05 mousemove --window "$window" $((x + dx)) $((y + dy)) sleep 0.05 mouseup 1 2>/dev/null
}
round() {
  press 443 172; press 443 172
  press 58 244 2; press 270 479 4  # the camera button, then the farm view
  for _ in 1 2 3; do swap; sleep 0.5; done
  back; press 270 575; back
  press 275 436 3; back
  press 270 787 3; back
  press 443 172; press 270 690 3
}
RANDOM=7
end=$((SECONDS + minutes * 60 + 20))
while ((SECONDS < end)) && kill -0 "$game" 2>/dev/null; do
  round
  level_end=$((SECONDS + 60))
  while ((SECONDS < level_end && SECONDS < end)) && kill -0 "$game" 2>/dev/null; do
    if ((RANDOM % 10 < 6)); then swap
    else
      # Held long enough for the game to see the press and the release in different frames.
      xdotool mousemove --window "$window" $((RANDOM % 540)) $((RANDOM % 960)) sleep 0.05 mousedown 1 sleep 0.15 mouseup 1 2>/dev/null
    fi
    sleep 0.2
  done
  # The level's menu, its way back to the main menu, and a quit's confirmation where one is asked.
  back; press 270 499 2; press 270 499 2; back
done
wait "$game"
code=$?
game=
grep '^memory:' "$out"
((code == 0)) || { echo "memory check: the game ended with exit code $code" >&2; tail -n 5 "$out" >&2; exit 1; }
awk -v from="$from" -v limit="$limit" '
  /^memory:/ { m = $2 + 0; r = $5 + 0; if (m >= from - 0.05) { if (!seen) { first = r; low = r; high = r; seen = 1 } if (r < low) low = r; if (r > high) high = r; last = r; lastm = m } }
  END {
    if (!seen) { print "memory check: the run did not reach minute " from; exit 1 }
    printf "memory check: minute %s to %.1f: resident %.1f MB to %.1f MB (lowest %.1f, highest %.1f); at most %.1f MB above minute %s (allowed %s)\n", from, lastm, first, last, low, high, high - first, from, limit
    exit (high - first > limit) ? 1 : 0
  }' "$out"
