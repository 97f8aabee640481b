# Shared by the scripts that need a window. Sourced, not run.

# Starts a virtual display on a free number when none is set, and stops it on exit.
ensure_display() {
  local width="${1:-1920}" height="${2:-1920}"
  if [[ -n "${DISPLAY:-}" ]]; then
    return 0
  fi
  local fifo number
  fifo="$(mktemp -u)"
  mkfifo "$fifo"
  # Xvfb picks a free display itself and writes its number once it accepts clients.
  Xvfb -displayfd 3 -screen 0 "${width}x${height}x24" -nolisten tcp 3>"$fifo" >/dev/null 2>&1 &
  xvfb_pid=$!
  trap 'kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true' EXIT
  if ! read -r -t 20 number <"$fifo"; then
    rm -f "$fifo"
    echo "Could not start a virtual display (Xvfb)." >&2
    exit 1
  fi
  rm -f "$fifo"
  export DISPLAY=":$number"
}

# Builds the window runner and runs it in MODE (tour or bench) with the remaining arguments.
run_window_runner() {
  local mode="$1"
  shift
  dotnet build "$root/tests/Visoralumen.Tour" -c Release --nologo -v quiet -clp:ErrorsOnly >/dev/null
  # A sound device that plays nothing, so runs do not depend on the machine's sound card.
  export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
  "$root/tests/Visoralumen.Tour/bin/Release/net10.0/Visoralumen.Tour" "$mode" "$@"
}
