#!/usr/bin/env bash
# Draws the farm lake's 25 water pictures, "Fondos/FondoWater1" to "Fondos/FondoWater25": ripples on blue water,
# each picture a step further along the same swell, so that the 25 in falling order make one loop; and the
# editions' water backgrounds "Fondos/fondoWater" and "Fondos/fondoWaterQV". Writes PNGs
# under assets/water/ and their entries into the "sprites" section of assets/manifest.json. The PNGs are
# committed; the game needs neither node nor rsvg-convert at run time. The same run always writes the same files.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/assets/water"
manifest="$root/assets/manifest.json"
command -v node >/dev/null 2>&1 || { echo "make-water: node is missing (Debian package nodejs)" >&2; exit 1; }
command -v rsvg-convert >/dev/null 2>&1 || { echo "make-water: rsvg-convert is missing (Debian package librsvg2-bin)" >&2; exit 1; }

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
mkdir -p "$out"
entries=()
for n in $(seq 1 25); do
  node -e '
    const n = Number(process.argv[1]);
    const phase = (n / 25) * 2 * Math.PI;
    let rows = "";
    for (let r = 0; r < 8; r++) {
      const y = 8 + r * 16;
      let d = `M 0 ${y}`;
      for (let x = 0; x <= 128; x += 8) d += ` L ${x} ${(y + 3 * Math.sin(phase + x / 12 + r)).toFixed(2)}`;
      rows += `<path d="${d}" stroke="#bfe3ff" stroke-opacity="${(0.35 + 0.25 * Math.sin(phase + r)).toFixed(2)}" stroke-width="2" fill="none"/>`;
    }
    process.stdout.write(`<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128"><rect width="128" height="128" fill="#3d8fd6"/>${rows}</svg>\n`);
  ' "$n" > "$tmp/FondoWater$n.svg"
  rsvg-convert --width 128 --height 128 --format png --output "$out/FondoWater$n.png" "$tmp/FondoWater$n.svg"
  entries+=("Fondos/FondoWater$n=water/FondoWater$n.png")
done
# The editions' water backgrounds round the board: Nuko Farm's and Pardolo's blue, GlimRow's teal under violet light.
for water in "fondoWater #3d8fd6 #bfe3ff" "fondoWaterQV #2f9c9a #d9c8ff"; do
  set -- $water
  node -e '
    const [fill, ripple] = process.argv.slice(1);
    let rows = "";
    for (let r = 0; r < 16; r++) {
      const y = 6 + r * 16;
      let d = `M 0 ${y}`;
      for (let x = 0; x <= 256; x += 8) d += ` L ${x} ${(y + 3 * Math.sin(x / 14 + r * 1.7)).toFixed(2)}`;
      rows += `<path d="${d}" stroke="${ripple}" stroke-opacity="${(0.3 + 0.2 * Math.sin(r)).toFixed(2)}" stroke-width="2" fill="none"/>`;
    }
    process.stdout.write(`<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 256 256"><rect width="256" height="256" fill="${fill}"/>${rows}</svg>\n`);
  ' "$2" "$3" > "$tmp/$1.svg"
  rsvg-convert --width 128 --height 128 --format png --output "$out/$1.png" "$tmp/$1.svg"
  entries+=("Fondos/$1=water/$1.png")
done
node "$here/manifest.mjs" "$manifest" sprites folder "${entries[@]}"
echo "make-water: wrote 27 pictures to assets/water and their entries in assets/manifest.json"
