# The newcomer picks the cheapest Hold'em stake, is seated, and checks or calls through a whole hand.
click 188 340
shot stakes
click 190 340
until_scene Room_Standard
shot table
for _ in $(seq 150); do
    ! grep -qF "Played hand" "$log" || break
    click 1047 677
done
until_log "Played hand"
shot hand-played
click 42 38
click 182 122
until_scene lobi
