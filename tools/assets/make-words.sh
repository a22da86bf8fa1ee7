#!/usr/bin/env bash
# Draws the praise-word pictures with the game's bundled font, one per word and language, into
# assets/words/ and merges them into the "sprites" section of assets/manifest.json. Run it again after
# make-sprites.sh, which rewrites that section. The same table gives the same files: the pictures carry
# no time stamps.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
font="$root/assets/fonts/DejaVuSans.ttf"
out="$root/assets/words"
manifest="$root/assets/manifest.json"

command -v convert >/dev/null 2>&1 || { echo "make-words: convert is missing (Debian package imagemagick)" >&2; exit 1; }
command -v node >/dev/null 2>&1 || { echo "make-words: node is missing (Debian package nodejs)" >&2; exit 1; }
[ -f "$font" ] || { echo "make-words: the bundled font $font is missing (run fetch-font.sh)" >&2; exit 1; }

# picture name <TAB> English <TAB> Spanish <TAB> Portuguese <TAB> fill colour
words=$'beautiful\tBeautiful!\t¡Hermoso!\tLindo!\t#ff7ab8
impressive\tImpressive!\t¡Impresionante!\tImpressionante!\t#ffb02e
magnificent\tMagnificent!\t¡Magnífico!\tMagnífico!\t#4fc3f7
majestic\tMajestic!\t¡Majestuoso!\tMajestoso!\t#b388ff
pardolo\tGlimRow!\t¡GlimRow!\tGlimRow!\t#ffe14d'

mkdir -p "$out"
entries=()
while IFS=$'\t' read -r name eng esp por fill; do
  for lang in ENG ESP POR; do
    case "$lang" in ENG) text="$eng"; file="$name" ;; ESP) text="$esp"; file="${name}_ESP" ;; POR) text="$por"; file="${name}_POR" ;; esac
    # Square like every sprite: the word is fitted across the middle of 128 x 128 pixels.
    convert -background none -font "$font" -size 124x -fill "$fill" -stroke '#5a2d0c' -strokewidth 1 \
      "label:$text" -gravity center -extent 128x128 \
      +set date:create +set date:modify -define png:exclude-chunks=date,time,tIME "PNG32:$out/$file.png"
    entries+=("$file=words/$file.png")
  done
done <<< "$words"

node "$here/manifest.mjs" "$manifest" sprites folder "${entries[@]}"
echo "make-words: wrote ${#entries[@]} word pictures to assets/words and merged them into assets/manifest.json"
