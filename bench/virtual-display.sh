# Sourced by the window checks: without a DISPLAY, starts a virtual X server (Xvfb) on a free display number,
# exports DISPLAY and sets xvfb to its process id (for the caller's clean-up). $1 is a scratch folder.
start_virtual_display() {
  xvfb=
  [[ -n ${DISPLAY:-} ]] && return 0
  command -v Xvfb >/dev/null || { echo "DISPLAY is not set and Xvfb is not installed" >&2; return 2; }
  local n
  for n in $(seq $((150 + $$ % 50)) 260); do
    [[ -e /tmp/.X$n-lock ]] && continue
    Xvfb ":$n" -screen 0 1024x1024x24 -nolisten tcp -displayfd 3 3>"$1/display" 2>/dev/null &
    xvfb=$!
    for _ in $(seq 100); do [[ -s $1/display ]] && break; sleep 0.1; done
    if [[ -s $1/display ]]; then export DISPLAY=":$n"; return 0; fi
    kill "$xvfb" 2>/dev/null; xvfb=
  done
  echo "Xvfb did not start" >&2
  return 2
}
