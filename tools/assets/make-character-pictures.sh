#!/usr/bin/env bash
# Renders the settings pictures of the eight characters ("Fondos/NukoChar" ... "Fondos/JorvanChar") from their
# models: the game runs in its window under a virtual X server with a fresh profile in which Orvik is unlocked,
# the settings panel is opened, its character picture pressed, and the character panel that comes up is shot.
# Each character's tile, with the head and hat above it, is cut out into a 128x128 PNG under assets/characters/,
# and the character entries of the "sprites" section of assets/manifest.json are rewritten. The PNGs are
# committed. Needs the built game (dotnet build NukoFarm.slnx -c Release), Xvfb (xvfb-run), sqlite3, node and
# ImageMagick. Safe to run again.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/assets/characters"
manifest="$root/assets/manifest.json"
game="${1:-$root/src/Desktop/bin/Release/net10.0/NukoFarm.Desktop}"

script=make-character-pictures
for tool in xvfb-run sqlite3 node; do
  command -v "$tool" >/dev/null 2>&1 || { echo "$script: $tool is missing" >&2; exit 1; }
done
[ -x "$game" ] || { echo "$script: no built game at $game; run dotnet build NukoFarm.slnx -c Release first" >&2; exit 1; }
# shellcheck source=imagemagick.sh
source "$here/imagemagick.sh"

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
export XDG_DATA_HOME="$tmp/data" LIBGL_ALWAYS_SOFTWARE=1
run() { xvfb-run -a -s "-screen 0 1280x1024x24" "$game" --size 540x960 "$@" >>"$tmp/run.log" 2>&1 || { cat "$tmp/run.log" >&2; exit 1; }; }

# A first run makes the profile, a new player's with Orvik locked; Orvik is then unlocked in it, as winning
# the black diamond does.
run --scene MainScene --frames 200
db="$tmp/data/NukoFarm/profiles/default/settings.db"
sqlite3 "$db" "insert or replace into settings values ('isOrvikUnlocked', 's', 'y');"
rm -f "$tmp/data/NukoFarm/profiles/default/settings.backup.db"

# In a 540x960 window the screen layer has 96 pixels to its unit, its middle at (270, 480). The settings
# opener stands at (-1.9, -4.35), the settings' character picture at (2.3, 0).
run --scene MainScene --frames 300 --tap "87,897@150;491,480@230" --screenshot "$tmp/choice.png"

# The tiles stand four to a row from (-1.8, 1.3), 1.2 apart across and 1.9 down.
characters=(Nuko ZUB Ratsu Morve Quilda Tasko oRvik Jorvan)
mkdir -p "$out"
entries=()
for i in "${!characters[@]}"; do
  name="${characters[$i]}Char"
  cx=$(( 270 + (-180 + (i % 4) * 120) * 96 / 100 ))
  cy=$(( 480 - (130 - (i / 4) * 190) * 96 / 100 ))
  "$im" "$tmp/choice.png" -crop "116x140+$((cx - 58))+$((cy - 88))" +repage \
    -background none -gravity center -extent 140x140 -resize 128x128 -strip "$out/$name.png"
  entries+=("Fondos/$name=characters/$name.png")
done
node "$here/manifest.mjs" "$manifest" sprites folder "${entries[@]}"
echo "$script: ${#entries[@]} pictures under assets/characters/"
