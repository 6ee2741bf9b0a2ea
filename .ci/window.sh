# Watches and clicks the real game. For scripts that have its process in $game and its data folder in $work/data.

fail() {
  cat "$work/data/log.txt" 2> /dev/null || true
  echo "$(basename "$0") failed: $1"
  exit 1
}

# on_screen COMMAND...: runs an X tool on the game's window. One waits for ever on a window that has gone, so it is given up as
# soon as the game has ended, and after ten seconds in any case.
on_screen() {
  timeout 10 "$@" &
  local tool=$!
  while kill -0 $tool 2> /dev/null; do
    if ! kill -0 "$game" 2> /dev/null; then
      kill $tool 2> /dev/null
      wait $tool 2> /dev/null
      return 1
    fi
    sleep 0.05
  done
  wait $tool
}

# ended_game: fails at once, saying so, if the game has ended.
ended_game() { kill -0 "$game" 2> /dev/null || fail "the game ended by itself, while $1"; }

# await WHAT COMMAND...: gives the command half a minute (or $patience seconds) to succeed.
await() {
  local deadline=$((SECONDS + ${patience:-30}))
  until "${@:2}"; do
    ended_game "waiting for $1"
    [ $SECONDS -lt $deadline ] || fail "waited in vain for $1"
    sleep 0.2
  done
}

find_window() { window=$(on_screen xdotool search --onlyvisible --name '^Whirlsmith$'); }

has_picture() { [ "$(on_screen import -window "$window" -format %k info:)" -gt 200 ] 2> /dev/null; }

# point X Y: the window's pixel for a place in design pixels from the middle, y up.
point() {
  local WIDTH HEIGHT
  eval "$(on_screen xdotool getwindowgeometry --shell "$window" | grep -E '^(WIDTH|HEIGHT)=')"
  echo $((WIDTH / 2 + $1 * HEIGHT / 1920)) $((HEIGHT / 2 - $2 * HEIGHT / 1920))
}

# Press and release come at once, within one frame.
click() {
  local place
  place=$(point "$@") && on_screen xdotool mousemove --window "$window" $place click 1 || { ended_game "clicking"; fail "a click missed the window"; }
}

# drag X1 Y1 X2 Y2 [PAUSE]: holds the button down from one place to the other in two moves with a pause (in seconds) around
# each, over a few frames, as a hand does.
drag() {
  local from half to step=${5:-0.2}
  from=$(point "$1" "$2") && half=$(point $((($1 + $3) / 2)) $((($2 + $4) / 2))) && to=$(point "$3" "$4") &&
    on_screen xdotool mousemove --window "$window" $from mousedown 1 sleep $step mousemove --window "$window" $half sleep $step \
      mousemove --window "$window" $to sleep $step mouseup 1 ||
    { ended_game "dragging"; fail "a drag missed the window"; }
}

key() { on_screen xdotool key --window "$window" "$1" 2> /dev/null || { ended_game "pressing $1"; fail "the key $1 did not reach the window"; }; }

# shot FILE: the window as it is now.
shot() { on_screen import -window "$window" "$1" || { ended_game "taking a screenshot"; fail "no screenshot could be taken"; }; }

# pixel_is X Y EXPRESSION: the pixel there meets the expression of r, g and b, each from 0 to 1.
pixel_is() {
  local pixel="p{$(point "$1" "$2" | tr ' ' ,)}"
  [ "$(on_screen import -window "$window" -format "%[fx:${3//[rgb]/$pixel.&}]" info:)" = 1 ]
}

is_gold() { pixel_is "$1" "$2" 'r > 0.8 && g > 0.6 && b < 0.35'; }

is_green() { pixel_is "$1" "$2" 'g > r + 0.1 && g > b + 0.1'; }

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

# The promotion of the new game, with its green button to install it.
has_promotion() { is_green 340 -434; }

# The first stage is a green meadow where the field stands on grey stone.
is_in_battle() { is_green -280 0 && is_green 280 0; }

# From a new game's main scene, through the tutorial's first steps, into the first stage's battle, and a throw there.
play_a_battle() {
  # On a new player's first start the news of the new game waits for the end of the tutorial.
  sleep 2
  ! has_promotion || fail "the promotion covers the tutorial's first step"
  # Forging fills the field, which the tutorial waits for before it lets two be merged.
  for _ in 1 2 3 4 5; do
    click 0 -698
    sleep 1
  done
  # Arranged, the first two stand on the first two cells.
  click 300 -686
  sleep 1.5
  drag -303 370 -236 370
  # The new kind's card, then the Battle tab and the first stage.
  sleep 2
  key Escape
  sleep 1
  click 90 -860
  sleep 1.5
  click -340 220
  await "the first stage's battle" is_in_battle
  sleep 2
  drag -340 -580 -340 300 0.05
  sleep 3
}
