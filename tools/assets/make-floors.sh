#!/usr/bin/env bash
# Draws the board's tile and floor pictures (tools/assets/floor-art.mjs) and rasterises them into PNGs under
# assets/floors/, then writes their entries into the "sprites" section of assets/manifest.json, leaving the
# entries of other folders as they are. The PNGs are committed: the game needs neither node nor rsvg-convert
# at run time. Safe to run again; the same drawing gives the same files.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/assets/floors"
manifest="$root/assets/manifest.json"

command -v node >/dev/null 2>&1 || { echo "make-floors: node is missing (Debian package nodejs)" >&2; exit 1; }
command -v rsvg-convert >/dev/null 2>&1 || { echo "make-floors: rsvg-convert is missing (Debian package librsvg2-bin)" >&2; exit 1; }

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

node "$here/floor-art.mjs" "$tmp" > "$tmp/list.tsv"
mkdir -p "$out"
entries=()
declare -A made=()
while IFS=$'\t' read -r name width height; do
  [[ "$name" =~ ^[A-Za-z0-9_]+$ ]] || { echo "make-floors: bad picture name '$name'" >&2; exit 1; }
  [ -z "${made[$name]:-}" ] || { echo "make-floors: '$name' is drawn twice" >&2; exit 1; }
  rsvg-convert --width "$width" --height "$height" --format png --output "$out/$name.png" "$tmp/$name.svg"
  made[$name]=1
  entries+=("$name=floors/$name.png")
done < "$tmp/list.tsv"

[ "${#entries[@]}" -gt 0 ] || { echo "make-floors: nothing was drawn" >&2; exit 1; }
for png in "$out"/*.png; do
  base="$(basename "$png" .png)"
  if [ -z "${made[$base]:-}" ]; then echo "make-floors: removing $base.png (no longer drawn)"; rm -f "$png"; fi
done

node "$here/manifest.mjs" "$manifest" sprites folder "${entries[@]}"
echo "make-floors: wrote ${#entries[@]} pictures to assets/floors and their entries in assets/manifest.json"
