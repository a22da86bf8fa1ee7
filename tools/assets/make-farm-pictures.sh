#!/usr/bin/env bash
# Shoots the 3D farm in the game's window under a virtual X server, for a look at its models: a returning
# player's profile with the developer's preset farm (variant 1 of twenty items), seen behind the main menu,
# then in the farm view from its opening pose and one arrow step round. The pictures go to
# tools/assets/pictures/ (farm-menu-540x960.png, farm-view-540x960.png, farm-view-turned-540x960.png); the
# game does not use them. Needs the built game (dotnet build NukoFarm.slnx -c Release), Xvfb (xvfb-run) and
# sqlite3. Safe to run again.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$here/pictures"
game="${1:-$root/src/Desktop/bin/Release/net10.0/NukoFarm.Desktop}"

script=make-farm-pictures
for tool in xvfb-run sqlite3; do
  command -v "$tool" >/dev/null 2>&1 || { echo "$script: $tool is missing" >&2; exit 1; }
done
[ -x "$game" ] || { echo "$script: no built game at $game; run dotnet build NukoFarm.slnx -c Release first" >&2; exit 1; }

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
export XDG_DATA_HOME="$tmp/data" LIBGL_ALWAYS_SOFTWARE=1
run() { xvfb-run -a -s "-screen 0 1280x1024x24" "$game" --size 540x960 "$@" >>"$tmp/run.log" 2>&1 || { cat "$tmp/run.log" >&2; exit 1; }; }

run --scene MainScene --frames 120
db="$tmp/data/NukoFarm/profiles/default/settings.db"
set_value() { sqlite3 "$db" "insert or replace into settings values ('$1', 's', '$2');"; }
for key in BarnType_ BenchType_ bridge_ carreta_ fountain_ MainHouse_ pickup_ Fences_ scarecrow_ Pozo_ silo_ tractor_ planter_ Chess_ \
  windmill_ windmillTower_ waterTower_ DogType_ boat_ guitar_; do set_value "$key" 100000; done
set_value abandonExplain_ y
set_value orvikExplain_ y
set_value IntroShowed y
sqlite3 "$db" "insert or replace into settings values ('nivelHighest', 'i', 12); insert or replace into settings values ('nivel', 'i', 12);"
rm -f "$tmp/data/NukoFarm/profiles/default/settings.backup.db"

mkdir -p "$out"
run --scene MainScene --frames 240 --screenshot "$out/farm-menu-540x960.png"
# In a 540x960 window the screen layer has 96 pixels to its unit, its middle at (270, 480): the farm button
# stands at (-2.2, 2.45), the watch-my-farm panel's farm button at (0, 0), the view's right arrow at (2.3, -2.4).
run --scene MainScene --frames 300 --tap "58,245@200;270,480@250" --screenshot "$out/farm-view-540x960.png"
run --scene MainScene --frames 320 --tap "58,245@200;270,480@250;491,710@290" --screenshot "$out/farm-view-turned-540x960.png"
echo "$script: three pictures under tools/assets/pictures/"
