#!/usr/bin/env bash
# Rasterises the game's sprites from the Fluent Emoji pictures of the npm package fluentui-emoji
# into 128x128 PNGs under assets/sprites/, copies the package's licence beside them and rewrites
# the "sprites" section of assets/manifest.json. The PNGs are committed: the game needs neither
# npm nor rsvg-convert at run time. Safe to run again; the same table gives the same files.
#
# A row whose second column is "@NAME" composes its picture from the sprite NAME made by an
# earlier row, in the style of the third column (ImageMagick does it):
#   rows      white bands across the picture (a row striped fruit)
#   columns   white bands down the picture (a column striped fruit)
#   rowbands, columnbands   those bands alone, kept to the picture's shape (a striped fruit's bands as a part)
#   keep:X,Y,W,H   only the picture's part inside that rectangle of pixels (one part of a piece split in parts)
#   cut:X,Y,W,H    the picture without that rectangle (the rest of it); several rectangles split by "/"
#   shadow    the picture as a soft dark shadow a little below it
#   glint     a lone glint of light on a clear square, high on the left of the picture's place
#   potion    the picture shrunk inside a glowing bubble
#   narrow75, narrow50   the picture squeezed to that share of its width (wings closing)
#   pale      the picture washed out towards white
#   grey      the picture without its colours (an item not owned yet)
#   dark      the picture darkened towards brown (a chocolate coat)
#   east1 to east3, west1 to west3, north1 to north3, south1 to south3
#             the picture shrunk towards that edge, 1 the largest and 3 the smallest (growing in from it)
#   sparkle1 to sparkle9   the picture with a glint that walks round it, one step per number
#   mark:NAME   sprite NAME small in the lower right corner (a lock on a fruit, a stage's number)
#   tag:NAME    sprite NAME small in the upper left corner
#   inside:NAME sprite NAME in the middle, a little over half the size (the fruit in a basket, a cube's prize)
#   turned    the picture turned a quarter to the right
#   rot:DEG   the picture turned by DEG whole degrees (to the right when positive) about its middle
#   squash    the picture flattened onto its lower edge (a smashed fruit)
#   word:TEXT the picture with TEXT (capital letters, one to four) printed large across its middle (a TNT barrel)
# A row whose second column is "=NAME" adds a second manifest name (it may hold one "/", and single spaces
# between words, as "Images/NukoFarm IconBig") for the picture of sprite NAME; a row whose second column is
# "text" draws the third column as a word, and one whose second column is "number" draws the third column
# (one or two digits) large on a round badge.
# A row whose second column is "patch" draws a little board of N x N cells (N 3 or 4) with sprites of earlier
# rows on it, one flip-book frame of a move lesson. The third column is "N:" and placements split by spaces,
# each SPRITE@X,Y or SPRITE@X,Y,SCALE: X and Y count cells from the upper left and may be fractions (a fruit
# half way through a swap), SCALE shrinks or grows the sprite about its cell's middle (0 leaves it out). The
# placement "ring" is no sprite but a tap mark round its cell. Later placements lie over earlier ones.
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
script=make-sprites
# shellcheck source=imagemagick.sh
source "$here/imagemagick.sh"

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

echo "make-sprites: fetching $package@$version"
npm install --prefix "$tmp" --no-save --no-audit --no-fund --loglevel=error "$package@$version" >/dev/null
pkg="$tmp/node_modules/$package"
got="$(node -p "require(process.argv[1]).version" "$pkg/package.json")"
[ "$got" = "$version" ] || { echo "make-sprites: expected $package $version, got $got" >&2; exit 1; }

mkdir -p "$out" "$tmp/svg"
entries=()
declare -A made=() aliased=()
line_no=0
compose() { # style, base png, out png
  local style="$1" base="$2" result="$3" last=$((size - 1))
  local bands=() i
  case "$style" in
    rows|columns|rowbands|columnbands)
      for i in 30 56 82; do
        if [ "${style%bands}" = row ] || [ "$style" = rows ]; then bands+=(-draw "rectangle 0,$i $last,$((i + 12))")
        else bands+=(-draw "rectangle $i,0 $((i + 12)),$last"); fi
      done
      local over=("$base") under=(-compose Over -composite)
      # The bands alone lie on a clear square; a striped fruit has them over the fruit.
      case "$style" in *bands) over=(); under=() ;; esac
      "$im" "${over[@]}" \( -size "${size}x${size}" xc:none -fill 'rgba(255,255,255,0.88)' -stroke 'rgba(70,40,20,0.85)' \
        -strokewidth 2 "${bands[@]}" "$base" -compose DstIn -composite \) "${under[@]}" -define png:exclude-chunks=date,time "PNG32:$result" ;;
    keep:*|cut:*)
      local boxes="${style#*:}" box x y w h regions=()
      [[ "$boxes" =~ ^[0-9]+,[0-9]+,[0-9]+,[0-9]+(/[0-9]+,[0-9]+,[0-9]+,[0-9]+)*$ ]] || return 1
      if [ "${style%%:*}" = keep ]; then
        [[ "$boxes" != */* ]] || return 1
        IFS=, read -r x y w h <<<"$boxes"
        "$im" "$base" -crop "${w}x${h}+${x}+${y}" -background none -flatten -define png:exclude-chunks=date,time "PNG32:$result"
      else
        for box in ${boxes//\// }; do
          IFS=, read -r x y w h <<<"$box"
          regions+=(-region "${w}x${h}+${x}+${y}" -alpha transparent +region)
        done
        "$im" "$base" "${regions[@]}" -define png:exclude-chunks=date,time "PNG32:$result"
      fi ;;
    shadow)
      "$im" "$base" -fill 'rgb(40,30,20)' -colorize 100 -channel A -evaluate multiply 0.35 +channel -blur 0x3 \
        -roll +0+5 -define png:exclude-chunks=date,time "PNG32:$result" ;;
    glint)
      "$im" -size "${size}x${size}" xc:none -fill 'rgba(255,255,255,0.95)' -stroke 'rgba(255,230,120,0.9)' -strokewidth 3 \
        -draw "circle 40,34 49,34" -define png:exclude-chunks=date,time "PNG32:$result" ;;
    potion)
      "$im" -size "${size}x${size}" xc:none -fill 'rgba(170,110,235,0.92)' -stroke 'rgba(255,255,255,0.95)' -strokewidth 6 \
        -draw "circle $((size / 2)),$((size / 2)) $((size / 2)),5" \( "$base" -resize 68% \) -gravity center -compose Over \
        -composite -define png:exclude-chunks=date,time "PNG32:$result" ;;
    narrow75|narrow50)
      "$im" "$base" -resize "${style#narrow}%x100%!" -background none -gravity center -extent "${size}x${size}" \
        -define png:exclude-chunks=date,time "PNG32:$result" ;;
    pale)
      "$im" "$base" -modulate 135,12 -define png:exclude-chunks=date,time "PNG32:$result" ;;
    grey)
      "$im" "$base" -modulate 100,0 -define png:exclude-chunks=date,time "PNG32:$result" ;;
    dark)
      "$im" "$base" -modulate 50,50,110 -define png:exclude-chunks=date,time "PNG32:$result" ;;
    east[123]|west[123]|north[123]|south[123])
      local edge="${style%[123]}" step="${style: -1}" share gravity
      case "$step" in 1) share=85 ;; 2) share=62 ;; *) share=38 ;; esac
      case "$edge" in east) gravity=East ;; west) gravity=West ;; north) gravity=North ;; *) gravity=South ;; esac
      "$im" "$base" -resize "${share}%" -background none -gravity "$gravity" -extent "${size}x${size}" \
        -define png:exclude-chunks=date,time "PNG32:$result" ;;
    sparkle[1-9])
      local n="${style#sparkle}" x y
      x=$(awk -v n="$n" -v s="$size" 'BEGIN { printf "%d", s / 2 + s * 0.3 * cos(n * 0.698) }')
      y=$(awk -v n="$n" -v s="$size" 'BEGIN { printf "%d", s / 2 - s * 0.3 * sin(n * 0.698) }')
      "$im" "$base" -fill 'rgba(255,255,255,0.95)' -stroke 'rgba(255,230,120,0.9)' -strokewidth 3 \
        -draw "circle $x,$y $((x + 9)),$y" -define png:exclude-chunks=date,time "PNG32:$result" ;;
    mark:*|tag:*|inside:*)
      local where scale
      case "$style" in
        mark:*) where=southeast; scale=50% ;;
        tag:*) where=northwest; scale=44% ;;
        *) where=center; scale=56% ;;
      esac
      "$im" "$base" \( "$out/${style#*:}.png" -resize "$scale" \) -gravity "$where" -compose Over -composite \
        -define png:exclude-chunks=date,time "PNG32:$result" ;;
    turned)
      "$im" "$base" -rotate 90 -define png:exclude-chunks=date,time "PNG32:$result" ;;
    rot:*)
      [[ "${style#rot:}" =~ ^-?[0-9]+$ ]] || return 1
      "$im" "$base" -background none -rotate "${style#rot:}" -gravity center -extent "${size}x${size}" \
        -define png:exclude-chunks=date,time "PNG32:$result" ;;
    squash)
      "$im" "$base" -resize "115%x45%!" -background none -gravity south -extent "${size}x${size}" \
        -define png:exclude-chunks=date,time "PNG32:$result" ;;
    word:*)
      local text="${style#word:}"
      [[ "$text" =~ ^[A-Z]{1,4}$ ]] || return 1
      printf '%s\n' "<svg xmlns='http://www.w3.org/2000/svg' width='512' height='512' viewBox='0 0 512 512'>" \
        "<text x='256' y='310' text-anchor='middle' font-family='DejaVu Sans' font-weight='bold' font-size='150'" \
        " fill='#ffffff' stroke='#5a1208' stroke-width='22' paint-order='stroke'>$text</text></svg>" > "$tmp/svg/word.svg"
      rsvg-convert --width "$size" --height "$size" --format png --output "$tmp/word.png" "$tmp/svg/word.svg"
      "$im" "$base" "$tmp/word.png" -compose Over -composite -define png:exclude-chunks=date,time "PNG32:$result" ;;
    *) return 1 ;;
  esac
}

draw_patch() { # cells a side, placements, out png, table line
  local cells="$1" result="$3" where="$4" margin=4 cell placement sprite at x y scale side px py
  local layers=()
  cell=$(( (size - 2 * margin) / cells ))
  local tiles=()
  for ((y = 0; y < cells; y++)); do
    for ((x = 0; x < cells; x++)); do
      local shade='rgba(255,250,225,0.95)'; (( (x + y) % 2 )) && shade='rgba(236,226,190,0.95)'
      tiles+=(-fill "$shade" -draw "rectangle $((margin + x * cell)),$((margin + y * cell)) $((margin + (x + 1) * cell - 1)),$((margin + (y + 1) * cell - 1))")
    done
  done
  for placement in $2; do
    sprite="${placement%@*}"; at="${placement#*@}"
    IFS=, read -r x y scale <<<"$at"
    scale="${scale:-1}"
    if [ "$sprite" = ring ]; then
      read -r px py side < <(awk -v x="$x" -v y="$y" -v c="$cell" -v m="$margin" -v s="$scale" \
        'BEGIN { printf "%d %d %d\n", m + (x + 0.5) * c, m + (y + 0.5) * c, c * 0.5 * s }')
      layers+=(-fill none -stroke 'rgba(255,255,255,0.95)' -strokewidth 3 -draw "circle $px,$py $((px + side)),$py"
        -stroke 'rgba(230,80,40,0.9)' -strokewidth 1 -draw "circle $px,$py $((px + side + 2)),$py" -stroke none)
      continue
    fi
    [ -n "${made[$sprite]:-}" ] || { echo "make-sprites: $where: '$sprite' is not made by an earlier row" >&2; exit 1; }
    read -r px py side < <(awk -v x="$x" -v y="$y" -v c="$cell" -v m="$margin" -v s="$scale" \
      'BEGIN { d = c * s; printf "%d %d %d\n", m + x * c + (c - d) / 2, m + y * c + (c - d) / 2, d }')
    [ "$side" -gt 0 ] || continue
    layers+=(\( "$out/$sprite.png" -resize "${side}x${side}" \) -geometry "+$px+$py" -composite)
  done
  "$im" -size "${size}x${size}" xc:none -fill 'rgba(120,170,70,0.95)' -stroke 'rgba(70,110,40,1)' -strokewidth 2 \
    -draw "roundrectangle 1,1 $((size - 2)),$((size - 2)) 10,10" -stroke none "${tiles[@]}" "${layers[@]}" \
    -define png:exclude-chunks=date,time "PNG32:$result"
}

while IFS=$'\t' read -r name svg hue extra || [ -n "${name:-}" ]; do
  line_no=$((line_no + 1))
  case "$name" in ''|'#'*) continue ;; esac
  where="$table:$line_no"
  [ -z "${extra:-}" ] || { echo "make-sprites: $where: too many columns" >&2; exit 1; }
  if [[ "$svg" == =* ]]; then
    word='[A-Za-z0-9_]+( [A-Za-z0-9_]+)*'
    [[ "$name" =~ ^$word(/$word)?$ ]] || { echo "make-sprites: $where: bad manifest name '$name'" >&2; exit 1; }
    [ -n "${made[${svg#=}]:-}" ] || { echo "make-sprites: $where: '${svg#=}' is not made by an earlier row" >&2; exit 1; }
    [ -z "${aliased[$name]:-}" ] && [ -z "${made[$name]:-}" ] || { echo "make-sprites: $where: '$name' is listed twice" >&2; exit 1; }
    aliased[$name]=1
    entries+=("$name=sprites/${svg#=}.png")
    continue
  fi
  [[ "$name" =~ ^[A-Za-z0-9_]+$ ]] || { echo "make-sprites: $where: bad sprite name '$name'" >&2; exit 1; }
  [ -z "${made[$name]:-}" ] || { echo "make-sprites: $where: '$name' is listed twice" >&2; exit 1; }

  if [[ "$svg" == @* ]]; then
    base="${svg#@}"
    [ -n "${made[$base]:-}" ] || { echo "make-sprites: $where: '$base' is not made by an earlier row" >&2; exit 1; }
    case "${hue:-}" in
      mark:*|tag:*|inside:*)
        [ -n "${made[${hue#*:}]:-}" ] || { echo "make-sprites: $where: '${hue#*:}' is not made by an earlier row" >&2; exit 1; } ;;
    esac
    compose "${hue:-}" "$out/$base.png" "$tmp/$name.png" || { echo "make-sprites: $where: unknown style '${hue:-}'" >&2; exit 1; }
  elif [ "$svg" = patch ]; then
    number='[0-9]+(\.[0-9]+)?'
    [[ "${hue:-}" =~ ^[34]:[A-Za-z0-9_]+@$number,$number(,$number)?( [A-Za-z0-9_]+@$number,$number(,$number)?)*$ ]] \
      || { echo "make-sprites: $where: the patch '${hue:-}' must be N: and SPRITE@X,Y[,SCALE] placements" >&2; exit 1; }
    draw_patch "${hue%%:*}" "${hue#*:}" "$tmp/$name.png" "$where"
  elif [ "$svg" = number ]; then
    [[ "${hue:-}" =~ ^[0-9]{1,2}$ ]] || { echo "make-sprites: $where: the number '${hue:-}' must be one or two digits" >&2; exit 1; }
    font_size=320; [ "${#hue}" -eq 1 ] || font_size=250
    printf '%s\n' "<svg xmlns='http://www.w3.org/2000/svg' width='512' height='512' viewBox='0 0 512 512'>" \
      "<circle cx='256' cy='256' r='236' fill='#2e7d32' stroke='#ffffff' stroke-width='24'/>" \
      "<text x='256' y='370' text-anchor='middle' font-family='DejaVu Sans' font-weight='bold' font-size='$font_size'" \
      " fill='#ffffff'>$hue</text></svg>" > "$tmp/svg/$name.svg"
    rsvg-convert --width "$size" --height "$size" --format png --output "$tmp/$name.png" "$tmp/svg/$name.svg"
  elif [ "$svg" = text ]; then
    [[ "${hue:-}" =~ ^[A-Za-z0-9\ \!]+$ ]] || { echo "make-sprites: $where: the word '${hue:-}' must be letters, digits, spaces or '!'" >&2; exit 1; }
    printf '%s\n' "<svg xmlns='http://www.w3.org/2000/svg' width='512' height='512' viewBox='0 0 512 512'>" \
      "<text x='256' y='280' text-anchor='middle' font-family='DejaVu Sans' font-weight='bold' font-size='60'" \
      " fill='#e5393b' stroke='#ffffff' stroke-width='8' paint-order='stroke'>$hue</text></svg>" > "$tmp/svg/$name.svg"
    rsvg-convert --width "$size" --height "$size" --format png --output "$tmp/$name.png" "$tmp/svg/$name.svg"
  else
    case "/$svg/" in */../*|//*) echo "make-sprites: $where: '$svg' must be a path inside the package" >&2; exit 1 ;; esac
    [[ "$svg" == *.svg ]] || { echo "make-sprites: $where: '$svg' is not an SVG" >&2; exit 1; }
    [ -f "$pkg/$svg" ] || { echo "make-sprites: $where: $package has no $svg" >&2; exit 1; }
    source_svg="$pkg/$svg"
    if [ -n "${hue:-}" ]; then
      [[ "$hue" =~ ^(-?[0-9]+|white)$ ]] || { echo "make-sprites: $where: hue turn '$hue' is neither a whole number nor \"white\"" >&2; exit 1; }
      node "$here/svg-hue.mjs" "$source_svg" "$tmp/svg/$name.svg" "$hue"
      source_svg="$tmp/svg/$name.svg"
    fi
    rsvg-convert --width "$size" --height "$size" --keep-aspect-ratio --format png \
      --output "$tmp/$name.png" "$source_svg"
    # A picture that is not square is centred on a transparent square.
    if [ "$("$im" "$tmp/$name.png" -format '%wx%h' info:)" != "${size}x${size}" ]; then
      "$im" "$tmp/$name.png" -background none -gravity center -extent "${size}x${size}" -define png:exclude-chunks=date,time "PNG32:$tmp/$name.square.png"
      mv -f "$tmp/$name.square.png" "$tmp/$name.png"
    fi
  fi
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

node "$here/manifest.mjs" "$manifest" sprites folder "${entries[@]}"
echo "make-sprites: wrote ${#entries[@]} sprites to assets/sprites and the sprites section of assets/manifest.json"
