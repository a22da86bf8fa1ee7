#!/usr/bin/env bash
# Copies the game's font, DejaVu Sans (every Latin-1 letter; free licence), from Debian's
# fonts-dejavu-core into assets/fonts/ with its licence, and names it "main" in
# assets/manifest.json. The TTF is committed, so the game needs no system font at run time.
set -euo pipefail

debian_package=fonts-dejavu-core
font=/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf
licence=/usr/share/doc/$debian_package/copyright

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/assets/fonts"

if [ ! -f "$font" ] || [ ! -f "$licence" ]; then
  if [ "$(id -u)" -ne 0 ]; then
    echo "fetch-font: $font is missing; install the Debian package $debian_package (as root: apt-get install $debian_package)" >&2
    exit 1
  fi
  echo "fetch-font: installing $debian_package"
  apt-get install -y -q "$debian_package" >/dev/null || { apt-get update -q >/dev/null && apt-get install -y -q "$debian_package" >/dev/null; }
fi
[ -f "$font" ] && [ -f "$licence" ] || { echo "fetch-font: $debian_package did not provide $font and its licence" >&2; exit 1; }
command -v node >/dev/null 2>&1 || { echo "fetch-font: node is missing (Debian package nodejs)" >&2; exit 1; }

mkdir -p "$out"
cp -f "$font" "$out/DejaVuSans.ttf"
cp -f "$licence" "$out/LICENSE-DejaVu.txt"
node "$here/manifest.mjs" "$root/assets/manifest.json" fonts merge "main=fonts/DejaVuSans.ttf"
echo "fetch-font: wrote assets/fonts/DejaVuSans.ttf and named it \"main\" in assets/manifest.json"
