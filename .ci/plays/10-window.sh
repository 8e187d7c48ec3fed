# The window opens on the chosen renderer, and is drawn whole at an odd size and at the usual one.
await "the renderer's name in the log" grep -qi "drawn with $renderer" "$log"
until_log "Scene: "
sleep 2
shot start
resize 1111 803
shot odd-size
resize 1280 720
