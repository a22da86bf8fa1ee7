#!/usr/bin/env bash
# Draws each edition's window icon, "WindowIcons/NukoFarm", "WindowIcons/GlimRow" and "WindowIcons/Pardolo":
# the edition's own picture (the cat, the glowing star, the tulip, all committed sprites) on a rounded square
# in the colour of the edition's board border. Writes 128x128 PNGs under assets/icons/ and their entries into
# the "sprites" section of assets/manifest.json. The same run always writes the same files.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/assets/icons"
manifest="$root/assets/manifest.json"
command -v node >/dev/null 2>&1 || { echo "make-window-icons: node is missing (Debian package nodejs)" >&2; exit 1; }
command -v rsvg-convert >/dev/null 2>&1 || { echo "make-window-icons: rsvg-convert is missing (Debian package librsvg2-bin)" >&2; exit 1; }

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
mkdir -p "$out"
entries=()
# Edition, border colour (as the game's EditionBorders), picture.
for icon in "NukoFarm #8c5729 NukoFarmIcon" "GlimRow #4d73bf GlimRowIcon" "Pardolo #9e4d85 floraTulip"; do
  set -- $icon
  node -e '
    const [colour, picture] = process.argv.slice(1);
    const png = require("fs").readFileSync(picture).toString("base64");
    process.stdout.write(`<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">`
      + `<rect x="2" y="2" width="60" height="60" rx="12" fill="${colour}"/>`
      + `<circle cx="32" cy="32" r="24" fill="#ffffff" fill-opacity="0.85"/>`
      + `<image x="10" y="10" width="44" height="44" href="data:image/png;base64,${png}"/></svg>\n`);
  ' "$2" "$root/assets/sprites/$3.png" > "$tmp/$1.svg"
  rsvg-convert --width 128 --height 128 --format png --output "$out/$1.png" "$tmp/$1.svg"
  entries+=("WindowIcons/$1=icons/$1.png")
done
node "$here/manifest.mjs" "$manifest" sprites folder "${entries[@]}"
echo "make-window-icons: wrote 3 icons to assets/icons and their entries in assets/manifest.json"
