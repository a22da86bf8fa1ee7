#!/usr/bin/env bash
# Rasterises the game's sprites from the Fluent Emoji pictures of the npm package fluentui-emoji
# into 128x128 PNGs under assets/sprites/, copies the package's licence beside them and rewrites
# the "sprites" section of assets/manifest.json. The PNGs are committed: the game needs neither
# npm nor rsvg-convert at run time. Safe to run again; the same table gives the same files.
set -euo pipefail

package=fluentui-emoji
version=1.3.0
size=128

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
table="$here/sprites.tsv"
out="$root/assets/sprites"
manifest="$root/assets/manifest.json"

need_tool() { # command, Debian package
  command -v "$1" >/dev/null 2>&1 && return 0
  if [ "$(id -u)" -ne 0 ]; then
    echo "make-sprites: $1 is missing; install the Debian package $2 (as root: apt-get install $2)" >&2
    exit 1
  fi
  echo "make-sprites: installing $2 for $1"
  apt-get install -y -q "$2" >/dev/null || { apt-get update -q >/dev/null && apt-get install -y -q "$2" >/dev/null; }
  command -v "$1" >/dev/null 2>&1 || { echo "make-sprites: $1 still missing after installing $2" >&2; exit 1; }
}

command -v npm >/dev/null 2>&1 || { echo "make-sprites: npm is missing (Debian package npm)" >&2; exit 1; }
command -v node >/dev/null 2>&1 || { echo "make-sprites: node is missing (Debian package nodejs)" >&2; exit 1; }
need_tool rsvg-convert librsvg2-bin

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

echo "make-sprites: fetching $package@$version"
npm install --prefix "$tmp" --no-save --no-audit --no-fund --loglevel=error "$package@$version" >/dev/null
pkg="$tmp/node_modules/$package"
got="$(node -p "require(process.argv[1]).version" "$pkg/package.json")"
[ "$got" = "$version" ] || { echo "make-sprites: expected $package $version, got $got" >&2; exit 1; }

mkdir -p "$out" "$tmp/svg"
entries=()
declare -A made=()
line_no=0
while IFS=$'\t' read -r name svg hue extra || [ -n "${name:-}" ]; do
  line_no=$((line_no + 1))
  case "$name" in ''|'#'*) continue ;; esac
  where="$table:$line_no"
  [[ "$name" =~ ^[A-Za-z0-9_]+$ ]] || { echo "make-sprites: $where: bad sprite name '$name'" >&2; exit 1; }
  [ -z "${made[$name]:-}" ] || { echo "make-sprites: $where: '$name' is listed twice" >&2; exit 1; }
  [ -z "${extra:-}" ] || { echo "make-sprites: $where: too many columns" >&2; exit 1; }
  case "/$svg/" in */../*|//*) echo "make-sprites: $where: '$svg' must be a path inside the package" >&2; exit 1 ;; esac
  [[ "$svg" == *.svg ]] || { echo "make-sprites: $where: '$svg' is not an SVG" >&2; exit 1; }
  [ -f "$pkg/$svg" ] || { echo "make-sprites: $where: $package has no $svg" >&2; exit 1; }

  source_svg="$pkg/$svg"
  if [ -n "${hue:-}" ]; then
    [[ "$hue" =~ ^-?[0-9]+$ ]] || { echo "make-sprites: $where: hue turn '$hue' is not a whole number" >&2; exit 1; }
    node "$here/svg-hue.mjs" "$source_svg" "$tmp/svg/$name.svg" "$hue"
    source_svg="$tmp/svg/$name.svg"
  fi
  rsvg-convert --width "$size" --height "$size" --keep-aspect-ratio --format png \
    --output "$tmp/$name.png" "$source_svg"
  mv -f "$tmp/$name.png" "$out/$name.png"
  made[$name]=1
  entries+=("$name=sprites/$name.png")
done < "$table"

[ "${#entries[@]}" -gt 0 ] || { echo "make-sprites: $table lists no sprite" >&2; exit 1; }

# Pictures of names that left the table would linger unreferenced.
for png in "$out"/*.png; do
  [ -e "$png" ] || continue
  base="$(basename "$png" .png)"
  if [ -z "${made[$base]:-}" ]; then echo "make-sprites: removing $base.png (no longer in the table)"; rm -f "$png"; fi
done

{
  echo "The sprites in this folder are rasterised from Microsoft's Fluent Emoji (MIT licence),"
  echo "as packaged in the npm package $package $version, whose licence follows."
  echo
  cat "$pkg/LICENSE"
} > "$out/LICENSE-fluentui-emoji.txt"

node "$here/manifest.mjs" "$manifest" sprites replace "${entries[@]}"
echo "make-sprites: wrote ${#entries[@]} sprites to assets/sprites and the sprites section of assets/manifest.json"
