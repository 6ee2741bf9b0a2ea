# Watches and clicks the real game. For scripts that have its process in $game and its data folder in $work/data.

fail() {
  cat "$work/data/log.txt" 2> /dev/null || true
  echo "$(basename "$0") failed: $1"
  exit 1
}

# await WHAT COMMAND...: gives the command half a minute (or $patience seconds) to succeed.
await() {
  local deadline=$((SECONDS + ${patience:-30}))
  until "${@:2}"; do
    kill -0 $game 2> /dev/null || fail "the game ended while waiting for $1"
    [ $SECONDS -lt $deadline ] || fail "waited in vain for $1"
    sleep 0.2
  done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Whirlsmith$'); }

has_picture() { [ "$(import -window "$window" -format %k info:)" -gt 200 ]; }

# point X Y: the window's pixel for a place in design pixels from the middle, y up.
point() {
  local WIDTH HEIGHT
  eval "$(xdotool getwindowgeometry --shell "$window" | grep -E '^(WIDTH|HEIGHT)=')"
  echo $((WIDTH / 2 + $1 * HEIGHT / 1920)) $((HEIGHT / 2 - $2 * HEIGHT / 1920))
}

# Press and release come at once, within one frame.
click() { xdotool mousemove --window "$window" $(point "$@") click 1; }

is_gold() {
  local pixel="p{$(point "$@" | tr ' ' ,)}"
  [ "$(import -window "$window" -format "%[fx:$pixel.r > 0.8 && $pixel.g > 0.6 && $pixel.b < 0.35]" info:)" = 1 ]
}

has_start_button() { is_gold -280 -680 && is_gold 280 -680; }

# For a new account, only the main scene marks the first connection as finished.
is_in_main_scene() { grep -qs '"FirstConnect": -1' "$work/data/preferences.json"; }

# Takes a new game from its title through the start button to the main scene, as a player would.
start_playing() {
  await "the window" find_window
  await "a picture" has_picture
  await "the start button" has_start_button
  sleep 2
  ! is_in_main_scene || fail "the game went on without a click"
  click 0 -680
  await "the main scene after a click on the start button" is_in_main_scene
}
