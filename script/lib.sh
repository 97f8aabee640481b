# Shared by the scripts that need a window or run the tests. Sourced, not run.

# Runs the commands given to at_exit when the script ends, the last given first.
exit_actions=()
run_exit_actions() {
  local i
  for ((i = ${#exit_actions[@]} - 1; i >= 0; i--)); do
    eval "${exit_actions[i]}" || true
  done
}
at_exit() {
  exit_actions+=("$1")
  trap run_exit_actions EXIT
}

# Gives the programs of this run one temporary folder, VISORALUMEN_RUN_TEMP, removed when the
# script that made it ends: the tests, the tour and the app leave fixtures, pictures and browser
# profiles there, and a run that is cut off cannot remove its own. A script started by another
# shares the folder of the first.
own_temp_folder() {
  if [[ -n "${VISORALUMEN_RUN_TEMP:-}" && -d "$VISORALUMEN_RUN_TEMP" ]]; then
    return 0
  fi
  VISORALUMEN_RUN_TEMP="$(mktemp -d "${TMPDIR:-/tmp}/visoralumen-run-XXXXXX")"
  export VISORALUMEN_RUN_TEMP
  at_exit 'rm -rf "$VISORALUMEN_RUN_TEMP"'
}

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
  at_exit 'kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true'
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
  own_temp_folder
  TMPDIR="$VISORALUMEN_RUN_TEMP" "$root/tests/Visoralumen.Tour/bin/Release/net10.0/Visoralumen.Tour" "$mode" "$@"
}
