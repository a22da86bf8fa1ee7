#!/usr/bin/env bash
# Rasterises the country flags of the npm package flag-icons (MIT, SVG) into 128x128 PNGs under assets/flags/
# (every sprite of the game is that square; the 4:3 flag stands in its middle on a clear ground),
# one for every two-letter code the package has, named "flag_" and the upper-cased code ("flag_JP"; the
# neutral flag is "flag_un"), copies the package's licence beside them and rewrites the flag entries of the
# "sprites" section of assets/manifest.json. The PNGs are committed: the game needs neither npm nor
# rsvg-convert at run time. Safe to run again; the same package gives the same files.
set -euo pipefail

package=flag-icons
version=7.5.0
size=128
flag_height=96

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/assets/flags"
manifest="$root/assets/manifest.json"

command -v npm >/dev/null 2>&1 || { echo "make-flags: npm is missing (Debian package npm)" >&2; exit 1; }
command -v node >/dev/null 2>&1 || { echo "make-flags: node is missing (Debian package nodejs)" >&2; exit 1; }
if ! command -v rsvg-convert >/dev/null 2>&1; then
  [ "$(id -u)" -eq 0 ] || { echo "make-flags: rsvg-convert is missing; install the Debian package librsvg2-bin" >&2; exit 1; }
  echo "make-flags: installing librsvg2-bin for rsvg-convert"
  apt-get install -y -q librsvg2-bin >/dev/null || { apt-get update -q >/dev/null && apt-get install -y -q librsvg2-bin >/dev/null; }
fi

script=make-flags
# shellcheck source=imagemagick.sh
source "$here/imagemagick.sh"

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

echo "make-flags: fetching $package@$version"
npm install --prefix "$tmp" --no-save --no-audit --no-fund --loglevel=error "$package@$version" >/dev/null
pkg="$tmp/node_modules/$package"
got="$(node -p "require(process.argv[1]).version" "$pkg/package.json")"
[ "$got" = "$version" ] || { echo "make-flags: expected $package $version, got $got" >&2; exit 1; }

mkdir -p "$out"
rm -f "$out"/flag_*.png
entries=()
for svg in "$pkg"/flags/4x3/??.svg; do
  code="$(basename "$svg" .svg)"
  [[ "$code" =~ ^[a-z]{2}$ ]] || continue
  # The United Nations flag is the game's neutral flag and keeps its lower-case name.
  if [ "$code" = un ]; then name=flag_un; else name="flag_${code^^}"; fi
  rsvg-convert --width "$size" --height "$flag_height" --format png --output "$tmp/$name.png" "$svg"
  "$im" "$tmp/$name.png" -background none -gravity center -extent "${size}x${size}" -define png:exclude-chunks=date,time "PNG32:$out/$name.png"
  entries+=("$name=flags/$name.png")
done
[ "${#entries[@]}" -gt 0 ] || { echo "make-flags: $package has no flags/4x3/??.svg" >&2; exit 1; }

{
  echo "The flags in this folder are rasterised from the npm package $package $version (MIT licence),"
  echo "whose licence follows."
  echo
  cat "$pkg/LICENSE"
} > "$out/LICENSE-flag-icons.txt"

node "$here/manifest.mjs" "$manifest" sprites folder "${entries[@]}"
echo "make-flags: wrote ${#entries[@]} flags to assets/flags and their entries in assets/manifest.json"
