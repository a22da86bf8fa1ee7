# Sourced by the picture scripts: sets "im" to a real ImageMagick command, installing the Debian package
# imagemagick when running as root. A "convert" earlier on the PATH may be something else. The caller
# sets "script" to its own name for the messages.
find_imagemagick() {
  local candidate
  for candidate in magick convert /usr/bin/convert; do
    if command -v "$candidate" >/dev/null 2>&1 && "$candidate" -version 2>/dev/null | grep -q ImageMagick; then
      echo "$candidate"; return 0
    fi
  done
  return 1
}
im="$(find_imagemagick)" || {
  [ "$(id -u)" -eq 0 ] || { echo "$script: ImageMagick is missing; install the Debian package imagemagick" >&2; exit 1; }
  echo "$script: installing imagemagick"
  apt-get install -y -q imagemagick >/dev/null || { apt-get update -q >/dev/null && apt-get install -y -q imagemagick >/dev/null; }
  im="$(find_imagemagick)" || { echo "$script: ImageMagick still missing after installing it" >&2; exit 1; }
}
